namespace Engine;

/// <summary>One voice started on the silent output: which clip, how loud, looping or not, in which frame and at what unscaled time.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, int Frame, float Time);
