namespace Engine;

/// <summary>The one ear of the game; carries the global pause of every sound.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Holds every sound where it is while true; they go on when it turns false.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    protected internal override void OnEnabled() => AudioSystem.Current.AddListener();

    protected internal override void OnDisabled() => AudioSystem.Current.RemoveListener();
}
