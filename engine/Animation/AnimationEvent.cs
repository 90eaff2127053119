namespace Engine;

/// <summary>A named moment of a clip (a footstep, a hit), sent to the animator's object.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string Parameter = "");

/// <summary>What a receiver hears: the event, the clip that raised it and that clip's blend weight then.</summary>
public readonly record struct AnimationEventInfo(AnimationEvent Event, AnimationClip Clip, float Weight);

/// <summary>Implemented by components that want the animation events of the animator on their object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(in AnimationEventInfo info);
}
