namespace Engine;

/// <summary>What control the console draws for an option.</summary>
public enum DebugOptionKind
{
    /// <summary>A yes/no switch.</summary>
    Toggle,

    /// <summary>A whole number.</summary>
    Number,
}
