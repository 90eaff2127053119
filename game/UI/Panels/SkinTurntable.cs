using Engine;

namespace Game;

/// <summary>Turns the shop's preview model slowly about the vertical, on real time so a paused game still turns it.</summary>
public sealed class SkinTurntable : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float mSpeed = 45f;

    private float angle;

    protected override void OnEnabled() => angle = 0f; // each opening starts facing the player

    protected override void OnUpdate()
    {
        angle = (angle + (mSpeed * Time.UnscaledDeltaTime)) % 360f;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
    }
}
