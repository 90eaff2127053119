/*
 * Holds a motion as data, built by chained calls and read by Animator, which keeps the playing
 * time itself.
 */
namespace Engine;

/// <summary>A named motion of a given length: procedural channels over bones, and events at clip times.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop)
    {
        // Clip times are divided by the length, so it must be above zero.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        IsLooping = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public List<PoseChannel> Channels { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>
    /// Returns this same clip for chaining. Animator maps channels to bones when it binds, so add
    /// them before that.
    /// </summary>
    public AnimationClip With(PoseChannel channel)
    {
        Channels.Add(channel);
        return this;
    }

    public AnimationClip WithEvent(float time, string functionName, string parameter = "")
    {
        Events.Add(new AnimationEvent(time, functionName, parameter));
        return this;
    }
}
