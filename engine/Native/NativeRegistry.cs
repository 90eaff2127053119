namespace Engine;

/// <summary>
/// The native side of one runtime: its classes by name. Filled by the providers of
/// <see cref="NativeBridge"/> when first used, and by tests that stand in for a class or remove one.
/// </summary>
public sealed class NativeRegistry : EngineSystem
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, NativeClassDefinition> classes = new(StringComparer.Ordinal);
    private int providersInstalled;

    public void Register(NativeClassDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        lock (gate)
        {
            classes[definition.Name] = definition;
        }
    }

    /// <summary>Takes a class away, as on a device that lacks it.</summary>
    public bool Remove(string className)
    {
        lock (gate)
        {
            return classes.Remove(className);
        }
    }

    public NativeClassDefinition? Find(string className)
    {
        lock (gate)
        {
            return classes.GetValueOrDefault(className);
        }
    }

    /// <summary>The class, or a <see cref="NativeException"/> as when the device lacks it.</summary>
    public NativeClassDefinition Get(string className) =>
        Find(className) ?? throw new NativeException($"native class not found: {className}");

    internal void InstallProviders(IReadOnlyList<Action<NativeRegistry>> providers)
    {
        while (providersInstalled < providers.Count)
        {
            providers[providersInstalled++](this);
        }
    }

    protected internal override void OnShutdown()
    {
        lock (gate)
        {
            classes.Clear();
        }
    }
}
