using System.Numerics;

namespace Engine;

/// <summary>Holds the overlay commands of the frame and the pointer press that buttons test against.</summary>
internal sealed class OverlaySystem : EngineSystem
{
    private readonly List<OverlayCommand> commands = new(32);
    private Vector2 pressedAt;
    private bool pressTracked;

    public IReadOnlyList<OverlayCommand> Commands => commands;

    /// <summary>The previous frame drew something that takes the pointer.</summary>
    public bool BlocksPointer { get; private set; }

    private bool blockingThisFrame;

    public void Add(in OverlayCommand command, bool blocksPointer)
    {
        commands.Add(command);
        blockingThisFrame |= blocksPointer;
    }

    public bool Clicked(OverlayRect rect) =>
        pressTracked && Input.PointerReleased && rect.Contains(Input.PointerPosition) && rect.Contains(pressedAt);

    // Every step has recorded its commands by now: the next frame's input sees what this frame shows.
    protected internal override void OnLateUpdate() => BlocksPointer = blockingThisFrame;

    // A new frame of commands starts once the previous one has been drawn.
    protected internal override void OnInput()
    {
        commands.Clear();
        blockingThisFrame = false;
        if (Input.PointerPressed)
        {
            pressedAt = Input.PointerPosition;
            pressTracked = true;
        }
        else if (!Input.PointerHeld && !Input.PointerReleased)
        {
            pressTracked = false;
        }
    }
}
