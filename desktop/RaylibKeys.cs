using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's keys through Raylib: its key states and its queue of pressed keys.</summary>
internal sealed class RaylibKeys : IKeySource
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
