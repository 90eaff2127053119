/*
 * Checks how the UI manager finds, opens, stacks and closes panels, plus its touch test, its child
 * lists and the pop-up animation. Panels derived from Recording write their lifecycle calls to the
 * shared Log, and the constructor puts three of them under the manager, with PanelC kept off the
 * stack. Run turns short scripts such as "open A; close B" into manager calls, after which tests
 * compare Log and StackText. Pop-up tests build their own panel with MakePopup and step frames to
 * follow its scaling.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// Static because the nested panels hold no reference to the test instance. It outlives each
    /// test, so the constructor has to clear it.
    /// </summary>
    private static readonly List<string> Log = [];
    private readonly TestWorld world = new();
    private readonly UIManager manager;

    public PanelTests()
    {
        Log.Clear();
        Ui.EventSystem();
        var canvas = Ui.Canvas("UIRoot");
        manager = canvas.SceneObject.AddComponent<UIManager>();
        Add<PanelA>(canvas);
        Add<PanelB>(canvas);
        Add<PanelC>(canvas).IsStack = false;
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    private abstract class Recording : BasePanel
    {
        /// <summary>
        /// The last letter of the concrete type's name, so PanelA logs as "A".
        /// </summary>
        private string Id => GetType().Name[^1..];

        protected internal override void OnInit()
        {
            base.OnInit();
            Log.Add($"{Id}.init");
        }

        protected internal override void OnOpen()
        {
            base.OnOpen();
            Log.Add($"{Id}.open");
        }

        protected internal override void OnFocus(bool pFocus)
        {
            base.OnFocus(pFocus);
            Log.Add($"{Id}.focus({pFocus})");
        }

        protected internal override void OnClose()
        {
            base.OnClose();
            Log.Add($"{Id}.close");
        }
    }

    private sealed class PanelA : Recording;

    private sealed class PanelB : Recording;

    private sealed class PanelC : Recording;

    private sealed class PanelD : Recording;

    private sealed class Popup : PanelPop
    {
        public int Closes;

        protected internal override void OnClose()
        {
            base.OnClose();
            Closes++;
        }
    }

    private static T Add<T>(Component parent) where T : BasePanel, new()
    {
        var rt = Ui.Rect(parent, typeof(T).Name).Stretch();
        // The object is deactivated before the panel is added, so the panel starts out closed.
        rt.SceneObject.SetActive(false);
        return rt.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// Steps are separated by semicolons, and each must contain a space between verb and panel
    /// letter. OpenUI and CloseUI take the panel as a type argument, so every pair needs its own
    /// arm; an unlisted pair throws.
    /// </summary>
    private void Run(string script)
    {
        foreach (var step in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (verb, name) = (step[..step.IndexOf(' ')], step[(step.IndexOf(' ') + 1)..]);
            Action act = (verb, name) switch
            {
                ("open", "A") => () => manager.OpenUI<PanelA>(),
                ("open", "B") => () => manager.OpenUI<PanelB>(),
                ("open", "C") => () => manager.OpenUI<PanelC>(),
                ("close", "A") => () => manager.CloseUI<PanelA>(),
                ("close", "B") => () => manager.CloseUI<PanelB>(),
                ("close", "C") => () => manager.CloseUI<PanelC>(),
                _ => throw new ArgumentException(step),
            };
            act();
        }
    }

    /// <summary>
    /// Listed from bottom to top, so "A,B" means that B is in front.
    /// </summary>
    private string StackText => string.Join(",", manager.Stack.Select(p => p.GetType().Name[^1..]));

    /// <summary>
    /// Each case gives a setup script, the script under test, the calls expected from the latter
    /// alone, and the final stack. Opening a panel that is already lower down moves it to the top:
    /// "A,B" becomes "B,A", and B is told it lost focus.
    /// </summary>
    [Theory]
    [InlineData("open A; open B", "close A", "A.close", "B")] // lower panel closes: no focus change
    [InlineData("open A; open B", "close B", "B.close A.focus(True)", "A")]
    [InlineData("open A", "open B", "B.init B.open A.focus(False)", "A,B")]
    [InlineData("open A; open B", "open A", "A.open B.focus(False)", "B,A")]
    [InlineData("open A; open B", "open B", "B.open A.focus(False)", "A,B")] // re-opening the top tells the one below again
    [InlineData("open A", "open C; close C", "C.init C.open C.close", "A")] // unstacked: no stack or focus change
    [InlineData("open A", "close A", "A.close", "")]
    [InlineData("open A", "close B; close B", "B.close B.close", "A")] // closing a closed panel runs its close again
    public void Stack_and_focus_follow_open_and_close(string setup, string act, string calls, string stack)
    {
        Run(setup);
        // Drops the calls made by the setup so that only those of the tested script are compared.
        Log.Clear();
        Run(act);
        Assert.Equal(calls, string.Join(" ", Log));
        Assert.Equal(stack, StackText);
        Assert.Equal(stack.Length > 0, manager.IsUICovered);
    }

    [Fact]
    public void Panels_are_found_once_a_missing_one_stays_missing_and_init_runs_before_the_first_open()
    {
        var a = manager.GetUI<PanelA>();
        Assert.NotNull(a);
        Assert.Same(a, manager.GetUI<PanelA>());
        Assert.False(a!.IsOpened);
        Assert.Null(manager.GetUI<PanelD>());
        // The panel now exists, but the earlier failed lookup has been remembered, so a panel must
        // be in place before it is first asked for.
        Add<PanelD>(manager);
        Assert.Null(manager.GetUI<PanelD>()); // the first answer is kept for the scene
        manager.OpenUI<PanelA>();
        manager.CloseUI<PanelA>();
        manager.OpenUI<PanelA>();
        // Two opens produce a single init, and it comes before the first open.
        Assert.Equal(["A.init", "A.open", "A.close", "A.open"], Log);
        Assert.True(a.IsOpened);
    }

    [Fact]
    public void Close_runs_the_close_callback_and_panels_close_themselves()
    {
        var b = manager.OpenUI<PanelB>()!;
        var closed = 0;
        b.DelClose = () => closed++;
        b.Close();
        Assert.Equal(1, closed);
        Assert.False(b.IsOpened);
    }

    [Fact]
    public void Touch_on_ui_needs_an_event_system_and_the_front_hit_on_the_ui_layer()
    {
        var a = manager.OpenUI<PanelA>()!;
        var back = Ui.Image(a, "back");
        back.UiRect.Stretch();
        var front = Ui.Image(a, "front");
        front.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        world.Host.SetPointer(new Vector2(270, 480), false);
        world.Frames(1);
        Assert.True(UIManager.IsTouchUI());
        // The pointer is over both images, so moving only the front one off the UI layer shows
        // that the hit behind it is not considered.
        front.SceneObject.Layer = 0;
        Assert.False(UIManager.IsTouchUI()); // front-most hit is off the UI layer, although UI lies behind
        EngineObject.FindObjectOfType<EventSystem>()!.Enabled = false;
        // Restoring the layer leaves the disabled event system as the sole reason for the false
        // result.
        front.SceneObject.Layer = Canvas.UiLayer;
        Assert.False(UIManager.IsTouchUI());
    }

    [Fact]
    public void Child_lists_keep_child_order_with_empty_entries()
    {
        var root = Ui.Rect(manager, "list");
        Ui.Image(root, "0");
        Ui.Rect(root, "1");
        Ui.Image(root, "2");
        Assert.Equal(["0", "1", "2"], UIManager.GetChildGobList(root.Transform).Select(g => g.Name));
        var images = UIManager.GetChildList<Image>(root.Transform);
        // The child without an Image keeps its place as a null entry, so list indexes still match
        // child indexes and callers have to check for null.
        Assert.Equal([true, false, true], images.Select(i => i is not null));
    }

    /// <summary>
    /// Must run before OpenUI&lt;Popup&gt;, since a lookup that finds nothing is remembered. The
    /// animation scales the Bg object that carries the CanvasGroup, not the pop-up's root.
    /// </summary>
    private Popup MakePopup()
    {
        var rt = Ui.Rect(manager, "Popup").Stretch();
        rt.SceneObject.SetActive(false);
        var pop = rt.SceneObject.AddComponent<Popup>();
        var bg = Ui.Image(rt, "Bg", Sprites.RoundedRect(24));
        bg.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 800));
        pop.mCvsBg = bg.SceneObject.AddComponent<CanvasGroup>();
        pop.mBtnClose = Ui.Button(bg, "Close", Color.White);
        pop.mBtnClose.GetComponent<UiRect>()!.Place(new Vector2(1f), new Vector2(-60, -60), new Vector2(100, 100));
        return pop;
    }

    [Fact]
    public void Pop_up_scales_in_with_an_overshoot_over_three_tenths_of_a_second()
    {
        var pop = MakePopup();
        manager.OpenUI<Popup>();
        var bg = pop.mCvsBg!.Transform;
        Assert.Equal(0f, bg.LocalScale.X);
        var peak = 0f;
        // Seventeen frames stop just short of 0.3 s at sixty frames a second. The peak is tracked
        // because the overshoot past 1 is over before the scale settles.
        for (var i = 0; i < 17; i++)
        {
            world.Frames(1);
            peak = MathF.Max(peak, bg.LocalScale.X);
        }

        Assert.True(peak > 1.02f, $"peak {peak}");
        world.Frames(2);
        Assert.Equal(1f, bg.LocalScale.X, 4);
    }

    [Fact]
    public void Close_button_shrinks_the_pop_up_and_only_then_closes_it_and_a_second_press_closes_again()
    {
        var pop = MakePopup();
        manager.OpenUI<PanelA>();
        manager.OpenUI<Popup>();
        // Lets the opening animation finish, so that only the shrink is in play afterwards.
        world.Frames(20);
        world.Host.Press(pop.mBtnClose!.SceneObject); // the click lands on the second of the two frames
        world.Frames(3);
        world.Host.Press(pop.mBtnClose.SceneObject); // again, early in the shrink
        // The first click's own frame, the 3 frames after it, the 2 of the second press and these
        // 11 make 17.
        world.Frames(11); // 17 frames of shrinking: not yet 0.3 s
        Assert.True(pop.IsOpened);
        Assert.Equal(["PanelA", "Popup"], manager.Stack.Select(p => p.Name));
        world.Frames(2);
        Assert.False(pop.IsOpened);
        Assert.Equal(1, pop.Closes);
        Assert.Equal(["PanelA"], manager.Stack.Select(p => p.Name));
        // The second press began its own shrink five frames after the first, so its close arrives
        // later and runs OnClose again on a panel that is already closed.
        world.Frames(10);
        Assert.Equal(2, pop.Closes);
    }
}
