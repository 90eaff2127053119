using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>The level's collector: takes delivered items and counts them until it holds the level's item count.</summary>
public abstract class CollectorBase : Behaviour
{
    private const float SwallowSeconds = 3f;

    protected Transform? mTsfRoot;
    protected int mCount;
    protected int mMax;

    public int CurrentCount => mCount;

    public bool IsDone => mCount >= mMax;

    /// <summary>Empty and waiting for pMax items. The position is reset, the turn is left to the container (the map faces it to the players).</summary>
    public void Init(int pMax)
    {
        mCount = 0;
        mMax = pMax;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        OnInit();
    }

    public abstract void CollectItem(boxctr pItem, bool pImmediately);

    /// <summary>Counts the item and takes it into the root, where it glides in and is hidden once swallowed.</summary>
    protected void Swallow(boxctr pItem)
    {
        ArgumentNullException.ThrowIfNull(pItem);
        pItem.Transform.SetParent(mTsfRoot ?? Transform);
        pItem.SetPlaced(Vector3.Zero);
        Utils.DelayHideObject(pItem.SceneObject, SwallowSeconds);
        mCount++;
    }

    protected abstract void OnInit();

    protected override void OnCreate() => mTsfRoot = Transform;
}
