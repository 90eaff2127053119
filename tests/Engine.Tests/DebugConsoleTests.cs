/*
 * Checks the debug console's life cycle, its generated option controls, and how it shares pointer
 * and keys with the game. The console is reached through static members but belongs to the running
 * world, so a new TestWorld starts without it. Enable has to come before options are added or the
 * console is opened. The input tests stand in for the console's widgets by calling ReportInputUse
 * with the areas they cover and whether they hold the pointer or the keyboard, then ask what the
 * game would receive.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class DebugConsoleTests : IDisposable
{
    /// <summary>
    /// The tests report a console area from (0, 0) to (100, 100); this point is inside it and the
    /// next one outside.
    /// </summary>
    private static readonly Vector2 OnConsole = new(50, 50);
    private static readonly Vector2 OffConsole = new(400, 400);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Options
    {
        /// <summary>
        /// A public field, not a property, so it gets no control; the test uses it to change or
        /// read the value behind Count.
        /// </summary>
        public int countStore = 3;

        public bool Flag { get; set; }

        public int Count
        {
            get => countStore;
            // Multiplying by ten shows that a write went through the setter: writing 2 must store
            // 20.
            set => countStore = value * 10;
        }

        /// <summary>
        /// Public and writable but neither bool nor int, so it is left out with a warning that
        /// names it.
        /// </summary>
        public string Text { get; set; } = "";

        public int ReadOnly => 1;

        /// <summary>
        /// The setter is not public, so this counts as not writable and gets no control.
        /// </summary>
        public int PrivateSet { get; private set; }

        /// <summary>
        /// Being static keeps it out of the list, although it is a public read-write bool.
        /// </summary>
        public static bool Shared { get; set; }
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up. Without the second, a later press would
    /// look like the same key still held.
    /// </summary>
    private void Press(Key key)
    {
        world.Host.SetKey(key, true);
        world.Frames(1);
        world.Host.SetKey(key, false);
        world.Frames(1);
    }

    [Fact]
    public void Before_it_starts_nothing_opens_it_and_it_takes_no_input()
    {
        Press(DebugConsole.ToggleKey);

        Assert.False(DebugConsole.IsStarted);
        Assert.False(DebugConsole.IsOpen);
        Assert.Empty(DebugConsole.Options);
        Assert.Throws<InvalidOperationException>(() => DebugConsole.AddOptions(new Options()));
        Assert.Throws<InvalidOperationException>(() => DebugConsole.IsOpen = true);
        // Unlike adding options, reporting input before the start does not throw. It has no
        // effect: the press over the reported area still reaches the game.
        DebugConsole.ReportInputUse([new Rect(0, 0, 100, 100)], true, true);
        Assert.True(DebugConsole.PassPointerDown(OnConsole, true));
        Assert.False(DebugConsole.TakesKey(Key.W));

        // The press before the start left nothing behind: the console starts closed.
        DebugConsole.Enable();
        Assert.False(DebugConsole.IsOpen);
    }

    [Fact]
    public void The_toggle_key_opens_and_closes_it_once_per_press_across_scene_loads_but_not_into_the_next_run()
    {
        Scenes.Register("A", _ => { });
        Scenes.Register("B", _ => { });
        world.Host.LoadScene("A");
        DebugConsole.Enable();
        // A second Enable is harmless; the console is still started and still closed.
        DebugConsole.Enable();
        Assert.True(DebugConsole.IsStarted);
        Assert.False(DebugConsole.IsOpen);

        world.Host.SetKey(DebugConsole.ToggleKey, true);
        world.Frames(5); // held: one toggle
        Assert.True(DebugConsole.IsOpen);
        world.Host.SetKey(DebugConsole.ToggleKey, false);
        world.Host.LoadScene("B");
        Assert.True(DebugConsole.IsOpen);
        Press(DebugConsole.ToggleKey);
        Assert.False(DebugConsole.IsOpen);

        // A second world is a new run, and the console has to be enabled there again.
        using var next = new TestWorld();
        Assert.False(DebugConsole.IsStarted);
    }

    [Fact]
    public void A_container_gives_a_live_control_for_each_public_read_write_bool_or_int_property_in_declared_order()
    {
        DebugConsole.Enable();
        var options = new Options();
        var version = DebugConsole.OptionsVersion;
        DebugConsole.AddOptions(options);

        // The other members of Options lack a public setter, are static, are fields, or have
        // another type, so just two controls are left.
        Assert.Equal(["Flag", "Count"], DebugConsole.Options.Select(o => o.Name));
        Assert.Equal([DebugOptionKind.Toggle, DebugOptionKind.Number], DebugConsole.Options.Select(o => o.Kind));
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Text'", StringComparison.Ordinal));
        Assert.True(DebugConsole.OptionsVersion > version);

        var count = Assert.IsType<DebugNumber>(DebugConsole.FindOption("Count"));
        options.countStore = 7;
        Assert.Equal(7, count.Value); // read from the property each time
        count.Value = 2;
        Assert.Equal(20, options.countStore); // written through the setter
        var flag = Assert.IsType<DebugToggle>(DebugConsole.FindOption("Flag"));
        flag.Value = true;
        Assert.True(options.Flag);

        // A second container with names already taken adds nothing, and the control from the first
        // one stays in place.
        DebugConsole.AddOptions(new Options());
        Assert.Equal(2, DebugConsole.Options.Count);
        Assert.Same(flag, DebugConsole.FindOption("Flag"));
    }

    /// <summary>
    /// In the second row, off+ begins in the game, so on+ after it still passes. on- ends that
    /// press, and the last on+ is a new one that begins on the console, so the game sees "-".
    /// </summary>
    [Theory]
    // Each step: where the pointer is, held or not; what the game should see.
    [InlineData("press on the console stays with it until released", false, "on+ off+ off- off+", "- - - +")]
    [InlineData("press in the game is not cut off by passing over the console", false, "off+ on+ on- on+", "+ + - -")]
    [InlineData("the widgets hold the pointer (a drag of theirs)", true, "off+ off+ off-", "- - -")]
    [InlineData("hovering the console without a press", false, "on- off- off+", "- - +")]
    public void A_press_belongs_to_what_it_began_on(string rule, bool widgetsHold, string steps, string gameSees)
    {
        // The rule text only labels the case in the test results; the discard marks it as
        // deliberately unused.
        _ = rule;
        DebugConsole.Enable();
        DebugConsole.ReportInputUse([new Rect(0, 0, 100, 100)], widgetsHold, false);
        // The steps run lazily while Join reads them, once each and in order. Reading the sequence
        // twice would feed the presses twice and change the outcome.
        var seen = steps.Split(' ').Select(s =>
            DebugConsole.PassPointerDown(s.StartsWith("on", StringComparison.Ordinal) ? OnConsole : OffConsole, s.EndsWith('+')) ? "+" : "-");
        Assert.Equal(gameSees, string.Join(' ', seen));
    }

    [Fact]
    public void While_the_console_types_the_game_gets_no_keys_but_the_toggle_key()
    {
        DebugConsole.Enable();
        DebugConsole.ReportInputUse([], false, true);
        Assert.True(DebugConsole.TakesKey(Key.W));
        // The toggle key is exempt, so the console can still be closed while one of its fields has
        // the keyboard.
        Assert.False(DebugConsole.TakesKey(DebugConsole.ToggleKey));
        Assert.False(DebugConsole.IsOver(OnConsole));

        // Each report replaces the one before: typing ends and the covered area appears with this
        // call.
        DebugConsole.ReportInputUse([new Rect(0, 0, 100, 100)], false, false);
        Assert.False(DebugConsole.TakesKey(Key.W));
        Assert.True(DebugConsole.IsOver(OnConsole));
        Assert.False(DebugConsole.IsOver(OffConsole));
    }
}
