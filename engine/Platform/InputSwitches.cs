namespace Engine;

/// <summary>One world's input switches behind <see cref="Input"/>.</summary>
internal sealed class InputSwitches
{
    public bool MultiTouchOff { get; set; }
}
