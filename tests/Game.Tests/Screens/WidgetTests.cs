/*
 * Drives the small reusable widgets through a headless host: tab, toggle, frame animation, hole,
 * loading picture and player head. The tests put a component on a box under a shared canvas, wire
 * its public fields by hand, and run a frame before pressing or measuring. Results are read from
 * the widget's objects, from its callbacks and from the sounds and vibrations that GameFlow
 * records.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class WidgetTests : IDisposable
{
    private readonly GameFlow game = new();
    private readonly Canvas canvas;

    /// <summary>
    /// The field initializer has already built the GameFlow when this body runs, so the canvas and
    /// the event system are created inside a live game world.
    /// </summary>
    public WidgetTests()
    {
        canvas = Ui.Canvas("UI");
        Ui.EventSystem();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Centres a 200 by 200 image at the given offset from the middle of its parent, or of the
    /// canvas when no parent is given. The fixed size gives presses an area to land on.
    /// </summary>
    private Image Box(string name, Vector2 at, Component? parent = null)
    {
        var image = Ui.Image(parent ?? canvas, name);
        image.UiRect.Place(new Vector2(0.5f), at, new Vector2(200f, 200f));
        return image;
    }

    [Fact]
    public void A_pressed_tab_reports_its_index_with_a_click_and_a_light_vibration()
    {
        var box = Box("Tab", Vector2.Zero);
        box.SceneObject.AddComponent<Button>();
        var tab = box.SceneObject.AddComponent<TabButton>();
        tab.mIndex = 2;
        tab.mGobOn = Ui.Rect(box, "On").SceneObject;
        tab.mGobOff = Ui.Rect(box, "Off").SceneObject;
        var pressed = new List<int>();
        tab.DelClick = pressed.Add;
        game.Host.Frame();

        game.Host.Press(box.SceneObject);

        Assert.Equal([2], pressed);
        Assert.Equal(["click"], GameFlow.Played);
        Assert.Equal(1, game.Vibrations());
        // SetOn swaps the two marks without a press, and exactly one of them is up after either
        // call.
        tab.SetOn(true);
        Assert.True(tab.mGobOn.ActiveSelf);
        Assert.False(tab.mGobOff.ActiveSelf);
        tab.SetOn(false);
        Assert.False(tab.mGobOn.ActiveSelf);
        Assert.True(tab.mGobOff.ActiveSelf);
    }

    /// <summary>
    /// The two presses give true and then false. The two writes of true are both heard although the
    /// second changes nothing, so a listener on OnSwitch has to cope with the same value twice in a
    /// row.
    /// </summary>
    [Fact]
    public void A_toggle_flips_on_each_press_and_raises_on_every_write()
    {
        var box = Box("Toggle", Vector2.Zero);
        box.SceneObject.AddComponent<Button>();
        var toggle = box.SceneObject.AddComponent<UIToggleSwap>();
        toggle.mSignOn = Ui.Rect(box, "On").SceneObject;
        var heard = new List<bool>();
        toggle.OnSwitch += heard.Add;
        game.Host.Frame();

        game.Host.Press(box.SceneObject);
        Assert.True(toggle.mSignOn.ActiveSelf);
        game.Host.Press(box.SceneObject);
        Assert.False(toggle.mSignOn.ActiveSelf);
        toggle.IsOn = true;
        toggle.IsOn = true;

        Assert.Equal([true, false, true, true], heard);
        Assert.Empty(GameFlow.Played); // its click sound is None by default, and it never vibrates
        Assert.Equal(0, game.Vibrations());
    }

    /// <summary>
    /// The write turns the toggle on in silence and the press turns it off again. The single click
    /// in the list therefore belongs to the press.
    /// </summary>
    [Fact]
    public void A_toggle_with_a_click_sound_plays_it_on_a_press_but_not_on_a_write()
    {
        var box = Box("Toggle", Vector2.Zero);
        box.SceneObject.AddComponent<Button>();
        var toggle = box.SceneObject.AddComponent<UIToggleSwap>();
        toggle.mClickSound = AudioClipType.Click;
        game.Host.Frame();
        toggle.IsOn = true;
        game.Host.Press(box.SceneObject);
        Assert.Equal(["click"], GameFlow.Played);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_frame_animation_steps_once_per_interval_and_wraps()
    {
        var image = Box("Flip", Vector2.Zero);
        var frames = Enumerable.Range(0, 4).Select(_ => Sprite.Create(new Texture(2, 2))).ToList();
        var ani = image.SceneObject.AddComponent<ImageFrameAni>();
        ani.mSprFrames = frames;
        ani.mFrameRate = 32;
        // 1/64 and 1/32 are exact in binary floating point, so no rounding error can shift a step
        // to a neighbouring frame.
        game.Host.FrameTime = 1f / 64f; // two rendered frames per animation frame, exactly
        game.Host.Frame();
        Assert.Same(frames[0], image.Sprite);

        var seen = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            game.Host.Frame();
            seen.Add(frames.IndexOf(image.Sprite!));
        }

        // The frame run before the loop used up the first half of picture 0's interval, so the
        // first pass already shows picture 1. After picture 3 the index wraps to 0.
        Assert.Equal([1, 1, 2, 2, 3, 3, 0, 0], seen);
        ani.mIsPlaying = false;
        // Five running frames would have moved the picture on to number 3. It stays at 0, so a
        // stopped animation does not count time.
        game.Host.RunFrames(5);
        Assert.Same(frames[0], image.Sprite);
        ani.mIsPlaying = true;
        game.Host.Frame();
        Assert.Same(frames[1], image.Sprite); // goes on with the countdown it had left
    }

    [Fact]
    public void A_frame_animation_without_frames_keeps_the_images_own_picture()
    {
        var image = Box("Still", Vector2.Zero);
        var own = Sprite.Create(new Texture(2, 2));
        image.Sprite = own;
        image.SceneObject.AddComponent<ImageFrameAni>();
        game.Host.RunFrames(10);
        Assert.Same(own, image.Sprite);
    }

    /// <summary>
    /// The overlay is a child of the hole's box and stretches over the same square as the button
    /// behind. The Hole on its parent is what keeps it from catching the press.
    /// </summary>
    [Fact]
    public void Presses_fall_through_a_hole_to_the_button_behind_it()
    {
        var behind = Box("Behind", Vector2.Zero);
        var button = behind.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var holeShape = Box("Hole", Vector2.Zero);
        holeShape.SceneObject.AddComponent<Hole>();
        var overlay = Ui.Image(holeShape, "Overlay");
        overlay.UiRect.Stretch();
        game.Host.Frame();

        game.Host.Press(behind.SceneObject);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both numbers of the state are 2 to the power of the mask depth, minus one: depth 1 gives 1
    /// and depth 2 gives 3. NotEqual then keeps the pixels outside the mask's shape, where an
    /// ordinary masked image would keep those inside.
    /// </summary>
    [Fact]
    public void A_hole_image_draws_outside_the_masks_shape_and_plainly_without_a_mask()
    {
        var plain = Ui.Rect(canvas, "Plain").SceneObject.AddComponent<HoleImage>();
        Assert.Equal(StencilState.None, plain.GetStencilState(0));
        Assert.Equal(new StencilState(1, StencilCompare.NotEqual, 1), plain.GetStencilState(1));
        Assert.Equal(new StencilState(3, StencilCompare.NotEqual, 3), plain.GetStencilState(2));

        plain.Maskable = false;
        Assert.Equal(StencilState.None, plain.GetStencilState(2));
        plain.Maskable = true;
        plain.SceneObject.AddComponent<Mask>();
        Assert.Equal(StencilState.None, plain.GetStencilState(1)); // a mask on its own object draws it
    }

    [Fact]
    public void The_loading_picture_spins_on_the_real_clock_also_while_the_game_is_paused()
    {
        var loading = SceneKit.AddPanel<PanelLoading>(canvas, UiPaths.PanelLoading);
        loading.mRotateSpeed = -90f;
        Time.TimeScale = 0f;
        game.Host.Frame();
        var start = loading.mTsfLoading!.LocalEulerAngles.Z;
        game.Host.RunFrames(30); // half a second
        var turned = loading.mTsfLoading.LocalEulerAngles.Z - start;
        // At -90 degrees a second, half a second turns the picture by -45. The remainder operator
        // keeps the minus sign in C#, so 360 is added and the remainder taken again, which gives
        // 315 whichever way the angle had wrapped.
        Assert.Equal(315f, ((turned % 360f) + 360f) % 360f, 1); // 45 degrees clockwise
    }

    [Fact]
    public void A_head_shows_the_skins_picture_and_the_dead_mark_on_demand()
    {
        var head = Ui.Rect(canvas, "Head").SceneObject.AddComponent<PlayerHead>();
        head.mImgIcon = Box("Icon", Vector2.Zero, head);
        head.mGobDead = Ui.Rect(head, "Dead").SceneObject;
        head.SetIcon(3);
        Assert.Same(ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetHeadIcon(3)), head.MyIcon!.Sprite);
        // Same would also pass if both sides were null, so this line proves that the head picture
        // for skin 3 really exists.
        Assert.NotNull(head.MyIcon.Sprite);
        head.SetDead(true);
        Assert.True(head.mGobDead.ActiveSelf);
        head.SetDead(false);
        Assert.False(head.mGobDead.ActiveSelf);
    }
}
