/*
 * VibrateManager casts these values to int for the SDK, so renumbering changes what is sent.
 */
namespace Framework;

/// <summary>Vibration strengths.</summary>
public enum VibrateType
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
