using System.Numerics;

namespace Engine;

/// <summary>
/// Where a tween's value goes: reads and writes one kind of property of a target as a Vector4.
/// Each kind is one shared instance made from static lambdas, so a running tween allocates nothing.
/// The transforms' kinds live here; other modules (the UI) keep their own.
/// </summary>
internal sealed class TweenProperty(Func<object, Vector4> read, Action<object, Vector4> write)
{
    public Vector4 Read(object target) => read(target);

    public void Write(object target, Vector4 value) => write(target, value);
}
