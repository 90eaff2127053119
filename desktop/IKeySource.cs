using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Where the window's keys come from: which are held now, and the presses queued since the last poll.</summary>
internal interface IKeySource
{
    bool IsDown(KeyboardKey key);

    /// <summary>The oldest press not yet taken, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressed();
}
