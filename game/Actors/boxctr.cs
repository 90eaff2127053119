#pragma warning disable CS8981 // the game's own lower-case class name
using System.Numerics;
using Engine;

namespace Game;

/// <summary>An item to carry: spins where it lies, glides into a holder or a collector, and goes back to its spawn place when dropped.</summary>
public sealed class boxctr : Behaviour
{
    private const float GlideRate = 5f;
    private const float SnapDistance = 0.05f;

    public float mItemHeight = 0.6f;
    public AutoRotate? mAutoRotate;
    public Vector3 mSpawnPos;
    public bool mIsPlacing;
    public Vector3 mPlacePos;

    public float ItemHeight => mItemHeight;

    public void SetPlaced(Vector3 pLocalPos)
    {
        mPlacePos = pLocalPos;
        mIsPlacing = true;
    }

    public void StopRotating()
    {
        Transform.LocalRotation = Quaternion.Identity;
        if (mAutoRotate is not null)
        {
            mAutoRotate.Enabled = false;
        }
    }

    /// <summary>Back to where it was spawned, free again: spinning, with the item tag and layer.</summary>
    public void PutBack()
    {
        mIsPlacing = false;
        Transform.SetParent(null);
        Transform.Position = mSpawnPos;
        Transform.Rotation = Quaternion.Identity;
        if (mAutoRotate is not null)
        {
            mAutoRotate.Enabled = true;
        }

        SceneObject.Tag = Const.Model.TagItem;
        SceneObject.Layer = Const.Model.LayerItem;
    }

    protected override void OnCreate() => mAutoRotate = GetComponent<AutoRotate>();

    protected override void OnStart() => mSpawnPos = Transform.Position;

    protected override void OnUpdate()
    {
        if (!mIsPlacing)
        {
            return;
        }

        var t = Math.Clamp(Time.DeltaTime * GlideRate, 0f, 1f);
        var current = Transform.LocalPosition;
        current += (mPlacePos - current) * t;
        Transform.LocalPosition = current;
        if (Vector3.Distance(current, mPlacePos) < SnapDistance)
        {
            mIsPlacing = false;
            Transform.LocalPosition = mPlacePos;
            Transform.LocalEulerAngles = Vector3.Zero;
        }
    }
}
