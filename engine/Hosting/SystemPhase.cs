namespace Engine;

/// <summary>The frame phases that systems take part in.</summary>
internal enum SystemPhase
{
    Input,
    Fixed,
    Step,
    Late,
}
