using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine;
using J = Sdk.QorStringPrefs.JavaTypes;

namespace Sdk.Desktop;

/// <summary>
/// Puts the stand-in SDK and the platform classes it relies on (maps, lists, boxed values, JSON
/// objects) on the native side of every runtime, under the names the bridge calls.
/// </summary>
internal static class DesktopSdkInstaller
{
    // The game runs on the desktop only: wherever the SDK layer is loaded, its native side is the stand-in.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "the native side must exist before the bridge's first call, whoever makes it")]
    internal static void Install() => NativeBridge.AddProvider(Register);

    internal static void Register(NativeRegistry registry)
    {
        registry.Register(new NativeClassDefinition(QorStringPrefs.Native.SdkClass)
            .Static(QorStringPrefs.Native.SdkInstanceMethod, [], _ => DesktopSdk.Current));
        registry.Register(NativeMap.Class(J.HashMap, J.HashMapPut));
        registry.Register(NativeMap.Class(J.Map, J.MapPut));
        registry.Register(NativeList.Class(J.List, J.ListAdd));
        registry.Register(NativeValue.Class(J.Integer, NativeKind.Int));
        registry.Register(NativeValue.Class(J.Long, NativeKind.Long));
        registry.Register(NativeValue.Class(J.Float, NativeKind.Float));
        registry.Register(NativeValue.Class(J.Double, NativeKind.Float));
        registry.Register(NativeValue.Class(J.String, NativeKind.Text));
        registry.Register(NativeValue.Class(J.JsonObject, NativeKind.Text));
    }
}
