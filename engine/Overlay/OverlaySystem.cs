using System.Numerics;

namespace Engine;

/// <summary>Holds the overlay commands of the frame and the pointer press that buttons test against.</summary>
internal sealed class OverlaySystem : EngineSystem
{
    private readonly List<OverlayCommand> commands = new(32);
    private bool pressTracked;
    private OverlayRect? pressedButton;

    public IReadOnlyList<OverlayCommand> Commands => commands;

    /// <summary>The previous frame drew something that takes the pointer.</summary>
    public bool BlocksPointer { get; private set; }

    private bool blockingThisFrame;

    /// <summary>Something has been drawn in this run; until then there is no overlay.</summary>
    public bool InUse { get; private set; }

    public void Add(in OverlayCommand command, bool blocksPointer)
    {
        InUse = true;
        commands.Add(command);
        blockingThisFrame |= blocksPointer;
    }

    // Only the button that was on screen under the press can be clicked by it: a button that
    // appears under a press already going on (an advert opened by that very tap) stays unclicked.
    public bool Clicked(OverlayRect rect) =>
        pressTracked && Input.PointerReleased && rect.Contains(Input.PointerPosition) && pressedButton == rect;

    // Every step has recorded its commands by now: the next frame's input sees what this frame shows.
    protected internal override void OnLateUpdate() => BlocksPointer = blockingThisFrame;

    // A new frame of commands starts once the previous one has been drawn.
    protected internal override void OnInput()
    {
        if (Input.PointerPressed)
        {
            pressTracked = true;
            pressedButton = ButtonAt(Input.PointerPosition);
        }
        else if (!Input.PointerHeld && !Input.PointerReleased)
        {
            pressTracked = false;
        }

        commands.Clear();
        blockingThisFrame = false;
    }

    // The topmost button of the frame on screen (the last one drawn) under the point.
    private OverlayRect? ButtonAt(Vector2 point)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (commands[i].Kind == OverlayCommandKind.Button && commands[i].Rect.Contains(point))
            {
                return commands[i].Rect;
            }
        }

        return null;
    }
}
