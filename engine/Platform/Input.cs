using System.Numerics;

namespace Engine;

/// <summary>Keys the hosts report.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Escape,
    Enter,
    Back,
    F1,
    F2,
    Q,
    E,
    Shift,
}

/// <summary>Pointer (mouse as touch) and keyboard as seen by this frame. Screen points are pixels, origin bottom-left.</summary>
public static class Input
{
    private static InputState S => Runtime.World.Input;

    public static Vector2 PointerPosition => S.Pointer;

    public static bool PointerHeld => S.Down;

    public static bool PointerPressed => S.Down && !S.WasDown;

    public static bool PointerReleased => !S.Down && S.WasDown;

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public static float Scroll => S.Scroll;

    public static bool GetKey(Key key) => S.Keys[(int)key];

    /// <summary>Pressed since the last frame, however short the press: a tap that was down and up again between two frames counts too.</summary>
    public static bool GetKeyDown(Key key) => S.Pressed[(int)key] || (S.Keys[(int)key] && !S.PreviousKeys[(int)key]);

    public static bool GetKeyUp(Key key) => !S.Keys[(int)key] && S.PreviousKeys[(int)key];

    /// <summary>The arrow or WASD keys held as an axis: each side -1, 0 or 1 (not normalised).</summary>
    public static Vector2 MoveKeys
    {
        get
        {
            var k = Vector2.Zero;
            if (GetKey(Key.W) || GetKey(Key.Up))
            {
                k.Y += 1f;
            }

            if (GetKey(Key.S) || GetKey(Key.Down))
            {
                k.Y -= 1f;
            }

            if (GetKey(Key.D) || GetKey(Key.Right))
            {
                k.X += 1f;
            }

            if (GetKey(Key.A) || GetKey(Key.Left))
            {
                k.X -= 1f;
            }

            return k;
        }
    }

    /// <summary>Per world; on in a fresh one.</summary>
    public static bool MultiTouchEnabled
    {
        get => !Runtime.Service<InputSwitches>().MultiTouchOff;
        set => Runtime.Service<InputSwitches>().MultiTouchOff = !value;
    }
}

/// <summary>Raw input written by a host, made visible to the game at the start of each frame.</summary>
internal sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private Vector2 rawPointer;
    private bool rawDown;
    private float rawScroll;
    private readonly bool[] rawKeys = new bool[KeyCount];
    private readonly bool[] rawPressed = new bool[KeyCount];

    public Vector2 Pointer;
    public bool Down;
    public bool WasDown;
    public float Scroll;
    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] PreviousKeys = new bool[KeyCount];

    /// <summary>Went down since the previous frame, even if it is up again by now.</summary>
    public readonly bool[] Pressed = new bool[KeyCount];

    public void SetPointer(Vector2 screen, bool down)
    {
        rawPointer = screen;
        rawDown = down;
    }

    public void AddScroll(float amount) => rawScroll += amount;

    /// <summary>A host may report a key more than once between frames: every time it goes down is kept until the next frame.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && !rawKeys[(int)key])
        {
            rawPressed[(int)key] = true;
        }

        rawKeys[(int)key] = down;
    }

    public void BeginFrame()
    {
        WasDown = Down;
        Down = rawDown;
        Pointer = rawPointer;
        Scroll = rawScroll;
        rawScroll = 0f;
        Array.Copy(Keys, PreviousKeys, KeyCount);
        Array.Copy(rawKeys, Keys, KeyCount);
        Array.Copy(rawPressed, Pressed, KeyCount);
        Array.Clear(rawPressed);
    }
}
