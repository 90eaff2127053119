/*
 * Outcome of a path search; Invalid leaves the corner list empty.
 */
namespace Engine;

public enum NavPathStatus
{
    Complete,
    Partial,
    Invalid,
}
