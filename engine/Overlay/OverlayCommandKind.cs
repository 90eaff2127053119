/*
 * Tags overlay commands; only Button ones are searched for pointer presses.
 */
namespace Engine;

public enum OverlayCommandKind
{
    Rect,
    Text,
    Button,
}
