using Engine;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk.Tests;

/// <summary>Ways a device's native side can differ from the stand-in: no SDK class, no SDK object, an SDK of another shape.</summary>
internal static class NativeFakes
{
    public static void RemoveSdkClass() => NativeBridge.Registry.Remove(N.SdkClass);

    /// <summary>The SDK class answers its static call with this object (or none).</summary>
    public static void SdkObjectIs(NativeInstance? sdk) =>
        NativeBridge.Registry.Register(new NativeClassDefinition(N.SdkClass).Static(N.SdkInstanceMethod, [], _ => sdk));

    /// <summary>The static call itself fails.</summary>
    public static void SdkStaticCallFails() =>
        NativeBridge.Registry.Register(new NativeClassDefinition(N.SdkClass).Static(N.SdkInstanceMethod, [], _ => throw new InvalidOperationException("no SDK here")));
}
