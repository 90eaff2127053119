using Engine;
using Framework;

namespace Game;

/// <summary>A spinning loading picture; it spins on the real clock, so a paused game does not stop it.</summary>
public sealed class PanelLoading : BasePanel
{
    public float mRotateSpeed = -270f;
    public Transform? mTsfLoading;

    protected override void OnUpdate()
    {
        if (mTsfLoading is not null)
        {
            var e = mTsfLoading.LocalEulerAngles;
            mTsfLoading.LocalEulerAngles = e with { Z = e.Z + (mRotateSpeed * Time.UnscaledDeltaTime) };
        }
    }
}
