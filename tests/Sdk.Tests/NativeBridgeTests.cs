/*
 * Checks how calls through NativeClass and NativeObject find classes in NativeBridge.Registry, and
 * how arguments, results and failures cross between the two sides. The constructor registers a
 * test class once the world is up, and its "create" method and its constructor both hand out
 * instances built by MakeWidget. Listener covers the opposite direction, where native code calls a
 * managed method. Registrations belong to the current runtime, so a restart of the world discards
 * the test class.
 */
using Engine;

namespace Sdk.Tests;

public sealed class NativeBridgeTests : IDisposable
{
    private const string Widget = "test.Widget";
    private readonly SdkWorld world = new();

    public NativeBridgeTests()
    {
        NativeBridge.Registry.Register(new NativeClassDefinition(Widget)
            .Static("create", [], _ => MakeWidget())
            .Static("none", [], _ => null)
            .Static("text", [], _ => "hello")
            .Constructor([NativeKind.Int], call => MakeWidget(call.Int(0))));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The describe overloads differ only in the kind they accept, and each puts that kind in its
    /// answer, so the returned text tells which one was chosen.
    /// </summary>
    private static NativeInstance MakeWidget(int size = 0)
    {
        var w = new NativeInstance(Widget);
        w.Methods.Define("size", [], _ => size);
        w.Methods.Define("describe", [NativeKind.Text], call => "text " + call.Text(0));
        w.Methods.Define("describe", [NativeKind.Int], call => "int " + call.Int(0));
        w.Methods.Define("describe", [NativeKind.Long], call => "long " + call.Long(0));
        // The invariant culture keeps 1.5 from becoming "1,5" on a machine that uses a decimal
        // comma.
        w.Methods.Define("describe", [NativeKind.Float], call => "float " + call.Float(0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        w.Methods.Define("describe", [NativeKind.Bool], call => "bool " + call.Bool(0));
        w.Methods.Define("describe", [NativeKind.Object], call => "object " + call.Object(0)?.ClassName);
        w.Methods.Define("describe", [NativeKind.Proxy], call => "proxy " + call.Proxy(0)?.InterfaceName);
        w.Methods.Define("ping", [NativeKind.Proxy], call => call.Proxy(0)!.Invoke("pong", 3));
        w.Methods.Define("fail", [], _ => throw new InvalidOperationException("native trouble"));
        return w;
    }

    private sealed class Listener() : NativeProxy("test.Listener")
    {
        public int Got { get; private set; }

        /// <summary>
        /// The name must stay exactly as written, since the widget's ping method asks for "pong" by
        /// text.
        /// </summary>
        public string pong(int n)
        {
            Got = n;
            return "pong " + n;
        }
    }

    /// <summary>
    /// Each row pairs an argument with the answer of the overload it should reach. A null has no
    /// kind of its own; the last row fixes that it goes to the Text overload and adds no characters
    /// after "text ".
    /// </summary>
    public static TheoryData<object?, string> Arguments => new()
    {
        { "a", "text a" },
        { 1, "int 1" },
        { 2L, "long 2" },
        { 1.5f, "float 1.5" },
        { true, "bool True" },
        { null, "text " },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void A_method_is_chosen_by_its_name_and_the_kinds_of_the_arguments(object? argument, string answer)
    {
        using var cls = new NativeClass(Widget);
        var widget = cls.CallStatic<NativeObject>("create");
        Assert.Equal(answer, widget.Call<string>("describe", argument));
    }

    [Fact]
    public void Native_objects_and_proxies_pass_as_themselves()
    {
        // The int argument selects the registered constructor, which passes 4 to MakeWidget as the
        // size.
        var widget = new NativeObject(Widget, 4);
        var listener = new Listener();

        Assert.Equal(4, widget.Call<int>("size"));
        Assert.Equal("object " + Widget, widget.Call<string>("describe", widget));
        Assert.Equal("proxy test.Listener", widget.Call<string>("describe", listener));
        // The call goes out and back: ping invokes pong with 3 on the listener, which stores it in
        // Got and returns "pong 3" as the result of ping.
        Assert.Equal("pong 3", widget.Call<string>("ping", listener));
        Assert.Equal(3, listener.Got);
    }

    [Fact]
    public void Results_come_as_the_kind_asked_for()
    {
        using var cls = new NativeClass(Widget);
        // Null is a valid result when an object is asked for, but the same null fails further down
        // when a bool is wanted.
        Assert.Null(cls.CallStatic<NativeObject>("none"));
        Assert.Equal("hello", cls.CallStatic<string>("text"));
        // A plain string asked for as an object arrives wrapped, with a NativeValue as the
        // instance that holds the text.
        Assert.Equal("hello", (cls.CallStatic<NativeObject>("text").Instance as NativeValue)?.Value);
        Assert.Throws<NativeException>(() => cls.CallStatic<int>("text"));
        Assert.Throws<NativeException>(() => cls.CallStatic<bool>("none"));
        cls.CallStatic("create");
    }

    [Fact]
    public void Missing_classes_methods_and_arguments_the_native_side_cannot_take_fail()
    {
        var widget = new NativeObject(Widget, 1);

        Assert.Throws<NativeException>(() => new NativeClass("test.Missing"));
        Assert.Throws<NativeException>(() => new NativeObject("test.Missing"));
        Assert.Throws<NativeException>(() => new NativeObject(Widget, "wrong kind"));
        Assert.Throws<NativeException>(() => widget.Call("noSuchMethod"));
        // No describe overload takes two arguments. The next call fails because a double has no
        // overload and is not narrowed to float.
        Assert.Throws<NativeException>(() => widget.Call("describe", 1, 2));
        Assert.Throws<NativeException>(() => widget.Call("describe", 2.0));
        Assert.Throws<NativeException>(() => widget.Call("describe", new Dictionary<string, string>()));
        // The exception thrown inside the native method reaches the caller as a NativeException
        // that still carries the first message.
        var failure = Assert.Throws<NativeException>(() => widget.Call("fail"));
        Assert.Contains("native trouble", failure.Message, StringComparison.Ordinal);
        // Kinds are checked in this direction too: pong takes an int, so text is refused.
        Assert.Throws<NativeException>(() => new Listener().Invoke("pong", "three"));
    }

    [Fact]
    public void A_released_class_handle_cannot_be_called()
    {
        var cls = new NativeClass(Widget);
        cls.Dispose();
        Assert.Throws<NativeException>(() => cls.CallStatic("create"));
    }

    [Fact]
    public void Each_runtime_starts_with_the_providers_classes_only()
    {
        Assert.NotNull(NativeBridge.Registry.Find(Widget));
        // After the restart the registry lookup answers for the new runtime, so Widget is gone
        // while the SDK class is there without the test adding it.
        using var next = world.Restart();

        Assert.Null(NativeBridge.Registry.Find(Widget));
        Assert.NotNull(NativeBridge.Registry.Find(QorStringPrefs.Native.SdkClass));
    }
}
