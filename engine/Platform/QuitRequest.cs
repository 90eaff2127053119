namespace Engine;

/// <summary>A world's request to end, set by <see cref="Application.Quit"/>.</summary>
internal sealed class QuitRequest
{
    public bool Asked { get; set; }
}
