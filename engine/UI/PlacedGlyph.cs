namespace Engine;

/// <summary>One character of a laid-out label: X is its left edge, Baseline its line's baseline, both in the label's local space.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline);
