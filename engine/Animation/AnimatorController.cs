namespace Engine;

/// <summary>A shared asset: the states an animator can play, each a clip under a state name.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimationClip> clips = [];
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>Every clip of the controller, in the order added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => clips;

    /// <summary>The state named after the clip plays it; another name may be given.</summary>
    public AnimatorController AddState(AnimationClip clip, string? stateName = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clips.Contains(clip))
        {
            clips.Add(clip);
        }

        states[stateName ?? clip.Name] = clip;
        return this;
    }

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    public AnimationClip? GetState(string stateName) => states.TryGetValue(stateName, out var c) ? c : null;

    public IEnumerable<string> StateNames => states.Keys;
}
