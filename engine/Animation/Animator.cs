/*
 * Plays one clip, or two during a cross-fade, and writes the weighted sum of their channel offsets
 * onto the rest pose of the bones. Play and CrossFade just choose clips and start times; the work
 * happens in Step, which AnimationSystem calls on each update. Step rebinds if the controller was
 * swapped, advances the clip times, fires the events passed on the way, then poses. Bind must have
 * filled the bone arrays and channel maps before a pose can show.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Plays the states of its controller by name, with optional cross-fades, and poses the named
/// child transforms of its object ("bones") from the clips' procedural channels. Events of a clip
/// reach the receivers on this object once per pass of the clip.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<IAnimationEventReceiver> receivers = [];
    /// <summary>
    /// Entry i of this array and of the six below belongs to the same bone; Bind replaces them all
    /// together.
    /// </summary>
    private Transform[] bones = [];
    private Vector3[] restPosition = [];
    private Quaternion[] restRotation = [];
    private Vector3[] restScale = [];
    private Vector3[] rotOffset = [];
    private Vector3[] moveOffset = [];
    private float[] scaleOffset = [];
    /// <summary>
    /// For each clip, the bone index of every channel in channel order, or -1 where no such bone
    /// was found.
    /// </summary>
    private Dictionary<AnimationClip, int[]> channelBones = [];
    private AnimatorController? bound;

    private AnimationClip? current;
    /// <summary>
    /// Seconds since the clip's start, not wrapped for looping clips: 2.5 in a 2 s clip is a
    /// quarter into the second pass.
    /// </summary>
    private float currentTime;
    /// <summary>
    /// The outgoing clip of a cross-fade, null when no fade is running.
    /// </summary>
    private AnimationClip? previous;
    private float previousTime;
    private float fadeDuration;
    private float fadeElapsed;

    [field: Serialized] public AnimatorController? Controller { get; set; }

    /// <summary>Playback rate of every state.</summary>
    [field: Serialized] public float Speed { get; set; } = 1f;

    /// <summary>Played when the animator comes alive with no state chosen yet (idles, one-shot effects).</summary>
    [field: Serialized] public string? DefaultState { get; set; }

    /// <summary>Another object whose receivers also hear this animator's events (the actor that owns a skin model).</summary>
    [field: Serialized] public SceneObject? EventTarget { get; set; }

    public string? CurrentState { get; private set; }

    public AnimationClip? CurrentClip => current;

    /// <summary>Clip time of the current state in passes of the clip (1.5 = halfway through the second loop).</summary>
    public float NormalizedTime => current is null ? 0f : currentTime / current.Length;

    public bool IsInTransition => previous is not null;

    public bool HasState(string stateName) => Controller?.HasState(stateName) == true;

    /// <summary>Plays a state from its start; playing the state already playing changes nothing.</summary>
    public void Play(string stateName) => Begin(stateName, 0f, restart: false);

    /// <summary>Plays a state from a point of its clip (0 start, 1 end), even if it is playing.</summary>
    public void Play(string stateName, float normalizedTime) => Begin(stateName, 0f, restart: true, normalizedTime);

    /// <summary>Blends from the current pose into the state over the given seconds.</summary>
    public void CrossFade(string stateName, float seconds) => Begin(stateName, seconds, restart: false);

    /// <summary>
    /// An unknown state logs a warning and leaves the current one playing.
    /// </summary>
    private void Begin(string stateName, float fade, bool restart, float normalizedTime = 0f)
    {
        var clip = Controller?.GetState(stateName);
        if (clip is null)
        {
            Log.Warning($"animator on {SceneObject.Name} has no state '{stateName}'");
            return;
        }

        if (!restart && CurrentState == stateName)
        {
            return;
        }

        // A fade needs a clip to fade from. One begun during another fade takes the current clip
        // as outgoing, and the older outgoing clip stops contributing at once.
        if (fade > 0f && current is not null)
        {
            previous = current;
            previousTime = currentTime;
            fadeDuration = fade;
            fadeElapsed = 0f;
        }
        else
        {
            previous = null;
        }

        current = clip;
        CurrentState = stateName;
        // Just before the start, so an event at time 0 fires on the first step.
        currentTime = (normalizedTime * clip.Length) - 1e-5f;
    }

    protected internal override void OnEnabled()
    {
        AnimationSystem.Current.Add(this);
        // CurrentState outlives a disable, so an animator switched on again resumes where it
        // stopped instead of starting the default.
        if (CurrentState is null && !string.IsNullOrEmpty(DefaultState))
        {
            Play(DefaultState);
        }
    }

    protected internal override void OnDisabled() => Runtime.FindSystem<AnimationSystem>()?.Remove(this);

    internal void Step(float dt)
    {
        if (current is null)
        {
            return;
        }

        // Compared by reference, so the bone search runs on the first step and after a controller
        // swap, not every frame.
        if (!ReferenceEquals(bound, Controller))
        {
            Bind();
        }

        var advance = dt * Speed;
        var weight = 1f;
        if (previous is not null)
        {
            // Fades run on plain dt: at Speed 2 the clips move twice as fast, but a 0.4 s fade
            // still takes 0.4 s.
            fadeElapsed += dt;
            // Begin sets previous only with a fade above zero, so the division holds. After 0.1 s
            // of a 0.4 s fade the new clip weighs 0.25 and the old one 0.75.
            weight = Maths.Clamp01(fadeElapsed / fadeDuration);
            var prevFrom = previousTime;
            previousTime = Advance(previous, previousTime, advance);
            Fire(previous, prevFrom, previousTime, 1f - weight);
            if (weight >= 1f)
            {
                previous = null;
            }
        }

        // Kept in a local because a receiver called from Fire may change current; the comparison
        // below detects that.
        var clip = current;
        var from = currentTime;
        currentTime = Advance(clip, currentTime, advance);
        Fire(clip, from, currentTime, weight);
        if (current != clip)
        {
            return; // a receiver switched state; the new one poses next frame
        }

        Pose(weight);
    }

    /// <summary>
    /// Looping time runs on past the length, which lets Fire see a step across the loop point.
    /// Other clips stop at their length, after which from equals to and no event repeats.
    /// </summary>
    private static float Advance(AnimationClip clip, float time, float advance)
    {
        var t = time + advance;
        return clip.IsLooping ? t : MathF.Min(t, clip.Length);
    }

    // Events whose time falls in (from, to], once each per pass of the clip, at most one pass per frame.
    private void Fire(AnimationClip clip, float from, float to, float weight)
    {
        if (clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        // A step longer than the clip is narrowed to its last full pass: 0.5 to 3 in a 1 s clip
        // becomes 2 to 3.
        if (clip.IsLooping && to - from >= clip.Length)
        {
            from = to - clip.Length;
        }

        var fired = false;
        foreach (var e in clip.Events)
        {
            bool hit;
            if (clip.IsLooping)
            {
                // k is the first pass in which the event comes after from. With length 2, event
                // time 0.5 and a step from 2.4 to 2.6, k is 1 and the event falls at 2.5, a hit.
                var k = MathF.Floor((from - e.Time) / clip.Length) + 1f;
                hit = e.Time + (k * clip.Length) <= to;
            }
            else
            {
                hit = e.Time > from && e.Time <= to;
            }

            if (hit)
            {
                // Receivers are looked up at the first hit, so steps without events skip the
                // search.
                if (!fired)
                {
                    receivers.Clear();
                    SceneObject.GetComponents(receivers);
                    if (EventTarget is { } target && target != SceneObject)
                    {
                        target.GetComponents(receivers);
                    }

                    fired = true;
                }

                var info = new AnimationEventInfo(e, clip, weight);
                foreach (var r in receivers)
                {
                    // Checked before each call, since an earlier receiver may have switched this
                    // one off.
                    if (r is Behaviour { IsActiveAndEnabled: false })
                    {
                        continue;
                    }

                    // A receiver that throws is logged, and the remaining receivers and the pose
                    // still get their turn.
                    try
                    {
                        r.OnAnimationEvent(info);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex);
                    }
                }
            }
        }
    }

    private void Pose(float weight)
    {
        if (bones.Length == 0)
        {
            return;
        }

        Array.Clear(rotOffset);
        Array.Clear(moveOffset);
        Array.Clear(scaleOffset);
        Accumulate(current!, currentTime, weight);
        if (previous is not null)
        {
            Accumulate(previous, previousTime, 1f - weight);
        }

        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b is null)
            {
                continue;
            }

            // Built from the rest pose, not from last frame's values, so offsets don't pile up
            // from frame to frame.
            b.LocalPosition = restPosition[i] + moveOffset[i];
            b.LocalRotation = restRotation[i] * Rotations.Euler(rotOffset[i]);
            b.LocalScale = restScale[i] * (1f + scaleOffset[i]);
        }
    }

    /// <summary>
    /// Adds weighted offsets, so clips blend by summing: 40 degrees at weight 0.75 and 10 at 0.25
    /// give 32.5.
    /// </summary>
    private void Accumulate(AnimationClip clip, float time, float weight)
    {
        // A clip the controller lacked at binding has no map and adds no offset.
        if (!channelBones.TryGetValue(clip, out var map))
        {
            return;
        }

        // The clamp also turns the slightly negative start time into 0.
        var t = clip.IsLooping ? Maths.Repeat(time, clip.Length) : Math.Clamp(time, 0f, clip.Length);
        for (var c = 0; c < map.Length; c++)
        {
            var i = map[c];
            if (i < 0)
            {
                continue;
            }

            var ch = clip.Channels[c];
            var v = ch.Evaluate(t, clip.Length) * weight;
            switch (ch.Property)
            {
                case PoseProperty.RotateX:
                    rotOffset[i].X += v;
                    break;
                case PoseProperty.RotateY:
                    rotOffset[i].Y += v;
                    break;
                case PoseProperty.RotateZ:
                    rotOffset[i].Z += v;
                    break;
                case PoseProperty.MoveX:
                    moveOffset[i].X += v;
                    break;
                case PoseProperty.MoveY:
                    moveOffset[i].Y += v;
                    break;
                case PoseProperty.MoveZ:
                    moveOffset[i].Z += v;
                    break;
                default:
                    scaleOffset[i] += v;
                    break;
            }
        }
    }

    // Finds every bone the controller's clips name, below this object, and remembers its rest pose.
    private void Bind()
    {
        // The old bones return to rest first; otherwise the pose of the moment would be recorded
        // below as the new rest pose.
        if (bones.Length > 0)
        {
            for (var i = 0; i < bones.Length; i++)
            {
                if (bones[i] is { } b)
                {
                    b.LocalPosition = restPosition[i];
                    b.LocalRotation = restRotation[i];
                    b.LocalScale = restScale[i];
                }
            }
        }

        // Set even when the controller is null, so Step doesn't bind again next frame.
        bound = Controller;
        var names = new List<string>();
        var found = new List<Transform>();
        channelBones = [];
        if (Controller is not null)
        {
            foreach (var clip in Controller.AnimationClips)
            {
                var map = new int[clip.Channels.Count];
                for (var c = 0; c < map.Length; c++)
                {
                    var name = clip.Channels[c].Bone;
                    // Channels naming the same bone share one index, across clips too, so their
                    // offsets add up. names and found grow together to keep the indices matched.
                    var at = names.IndexOf(name);
                    if (at < 0)
                    {
                        var t = FindDeep(Transform, name);
                        if (t is not null)
                        {
                            at = names.Count;
                            names.Add(name);
                            found.Add(t);
                        }
                    }

                    map[c] = at;
                }

                channelBones[clip] = map;
            }
        }

        bones = [.. found];
        restPosition = [.. found.Select(b => b.LocalPosition)];
        restRotation = [.. found.Select(b => b.LocalRotation)];
        restScale = [.. found.Select(b => b.LocalScale)];
        rotOffset = new Vector3[bones.Length];
        moveOffset = new Vector3[bones.Length];
        scaleOffset = new float[bones.Length];
    }

    /// <summary>
    /// Searches depth first without testing t itself; where names repeat, the first match in that
    /// order wins.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.SceneObject.Name == name)
            {
                return c;
            }

            if (FindDeep(c, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
