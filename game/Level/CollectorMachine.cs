using Engine;

namespace Game;

/// <summary>Swallows delivered items and lights one more light of each of its three rows per item.</summary>
public sealed class CollectorMachine : CollectorBase
{
    public SceneObject[] mLightGroup1 = [];
    public SceneObject[] mLightGroup2 = [];
    public SceneObject[] mLightGroup3 = [];

    public override void CollectItem(boxctr pItem, bool pImmediately)
    {
        Swallow(pItem);
        RefreshLights();
    }

    protected override void OnInit() => RefreshLights();

    private void RefreshLights()
    {
        Light(mLightGroup1);
        Light(mLightGroup2);
        Light(mLightGroup3);
    }

    private void Light(SceneObject[] row)
    {
        for (var i = 0; i < row.Length; i++)
        {
            row[i]?.SetActive(i < mCount);
        }
    }
}
