using Engine;

namespace Framework;

/// <summary>
/// A configuration asset packed with the game, loaded once from "Configs/&lt;full type name&gt;".
/// </summary>
public abstract class ConfigBase<T> : DataAsset where T : ConfigBase<T>
{
    public const string ConfigFolder = "Configs/";

    private static T? instance;
    private static RuntimeScope? instanceScope;

    /// <summary>The asset, or null when it is missing (the next access tries again).</summary>
    public static T? Instance
    {
        get
        {
            var scope = RuntimeScope.Current;
            if (instance is null || !ReferenceEquals(instanceScope, scope))
            {
                instance = Engine.Resources.Load<T>(ConfigFolder + typeof(T).FullName);
                instanceScope = scope;
            }

            return instance;
        }
    }
}
