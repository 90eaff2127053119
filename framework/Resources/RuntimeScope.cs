using Engine;

namespace Framework;

/// <summary>
/// One object per booted runtime. Process-wide caches (loaded assets, records) remember the scope
/// they were filled in and start afresh when a new runtime boots, as a fresh process would.
/// </summary>
internal sealed class RuntimeScope : EngineSystem
{
    public static RuntimeScope Current => Runtime.GetSystem<RuntimeScope>();
}
