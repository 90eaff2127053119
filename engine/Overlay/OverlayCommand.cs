namespace Engine;

/// <summary>One drawing command of the overlay: a filled rectangle, a text centred in a rectangle, or a button.</summary>
public readonly record struct OverlayCommand(OverlayCommandKind Kind, OverlayRect Rect, Color Color, string? Text, float FontSize);
