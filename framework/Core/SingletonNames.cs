namespace Framework;

/// <summary>Names of the framework's own scene objects.</summary>
public static class SingletonNames
{
    /// <summary>Prefix of the objects that hold the self-creating services.</summary>
    public const string ServicePrefix = "[Service] ";
}
