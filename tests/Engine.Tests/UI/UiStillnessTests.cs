/*
 * Checks that the UI's kept draw lists stay correct without being rebuilt needlessly. The
 * constructor builds one screen with a panel, label, button, laid-out rows, texture and copied
 * template, runs it until it is still and clears the change tracker. Each test then runs frames
 * and asks the tracker whether each one changed, where reading the answer also starts the next
 * comparison. Where something did change, the kept lists are compared with a full rebuild.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>
/// The UI keeps its lists while nothing in it changes; any change reaches both the lists (they
/// equal a fresh rebuild) and the drawing host (the frame counts as changed).
/// </summary>
public sealed class UiStillnessTests : UiFixture
{
    /// <summary>
    /// Check tells whether anything changed since the last time it was called, so a skipped call
    /// carries an earlier change into the next answer.
    /// </summary>
    private readonly FrameChanges changes = new();
    private readonly Image panel;
    private readonly Label title;
    private readonly Button button;
    private readonly UiRect list;
    private readonly CanvasGroup group;
    private readonly TextureImage picture;
    private readonly SceneObject copy;

    public UiStillnessTests()
    {
        panel = Ui.Panel(Canvas, "panel", new Color(0.2f, 0.3f, 0.8f));
        title = Ui.Label(panel, "title", "Levels");
        button = Ui.Button(panel, "play", Color.White, "Play");
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(0f, -400f), new Vector2(300f, 120f));
        list = Ui.Rect(panel, "list");
        list.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(list, "row" + i).GetComponent<UiRect>()!.SizeDelta = new Vector2(200f, 50f);
        }

        group = list.SceneObject.AddComponent<CanvasGroup>();
        picture = Ui.Rect(panel, "picture").SceneObject.AddComponent<TextureImage>();
        picture.Texture = new Texture(4, 4);

        // A copy of a template, as screens are made: its parts must count as UI like any other.
        var template = Ui.Template("card");
        Ui.Image(template, "badge");
        copy = EngineObject.Instantiate(template.SceneObject, Canvas.Transform);
        // Creating the screen is itself a change. These frames let it settle, and the check after
        // them throws the result away, so each test starts from a still screen.
        World.Frames(3);
        changes.Check();
    }

    // Everything the drawing reads from the lists and the layout, as text.
    private static string Snapshot()
    {
        // Only reads what the UI system holds and never asks for a rebuild, so stale lists show up
        // as stale text.
        var ui = UiSystem.Current;
        var lines = new List<string> { $"hits {ui.HitTargetCount}" };
        foreach (var layer in ui.Layers)
        {
            foreach (var item in layer.Items)
            {
                var g = item.Graphic;
                lines.Add($"{item.Kind} {g?.Name} {item.Depth} {item.Clip} {item.Visible} {g?.DrawColor} {g?.Transform.Position} {g?.UiRect.Rect}");
            }
        }

        return string.Join("\n", lines);
    }

    private void AssertListsCurrent()
    {
        // Must be taken before the rebuild; afterwards both texts would come from fresh lists and
        // always agree.
        var kept = Snapshot();
        UiSystem.Current.Rebuild();
        Assert.Equal(Snapshot(), kept);
    }

    [Fact]
    public void A_still_screen_is_not_rebuilt_and_the_frame_counts_as_unchanged()
    {
        // The count is compared as well as the frames, because a rebuild that gives the same lists
        // would not show on the screen.
        var before = UiSystem.Current.RebuildCount;
        for (var i = 0; i < 20; i++)
        {
            World.Frames(1);
            Assert.False(changes.Check(), $"frame {i}");
        }

        Assert.Equal(before, UiSystem.Current.RebuildCount);
    }

    /// <summary>
    /// Each name selects a case in the switch below. The one without a case of its own, "component
    /// added", is the default, so a new name needs its own case or it will only add a mask.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "colour set", "text set", "child switched off", "graphic disabled", "child destroyed", "child added",
        "sibling order", "rect size", "transform moved", "group alpha", "fill amount", "pointer held on a button",
        "screen size", "texture pixels", "texture swapped", "component added", "part of a copied template moved",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_reaches_the_lists_and_the_screen(string change)
    {
        var rows = list.Transform;
        switch (change)
        {
            case "colour set": panel.Color = Color.Red; break;
            case "text set": title.Text = "A much longer title than before"; break;
            // Taking out the middle row also makes the layout group move the one below it, so the
            // positions of other graphics must be refreshed too.
            case "child switched off": rows.GetChild(1).SceneObject.SetActive(false); break;
            case "graphic disabled": rows.GetChild(0).SceneObject.GetComponent<Image>()!.Enabled = false; break;
            case "child destroyed": EngineObject.Destroy(rows.GetChild(2).SceneObject); break;
            case "child added": Ui.Image(list, "row3").GetComponent<UiRect>()!.SizeDelta = new Vector2(200f, 50f); break;
            case "sibling order": rows.GetChild(0).SetAsLastSibling(); break;
            case "rect size": rows.GetChild(0).SceneObject.GetComponent<UiRect>()!.SizeDelta = new Vector2(200f, 90f); break;
            // Set on the transform directly, not through the label's rect, so this way of moving
            // must be noticed as well.
            case "transform moved": title.Transform.LocalPosition += new Vector3(5f, 0f, 0f); break;
            case "group alpha": group.Alpha = 0.5f; break;
            case "fill amount": panel.Type = ImageType.Filled; break;
            case "pointer held on a button": Host.SetPointer(HeadlessUiExtensions.ScreenCenter(button.SceneObject), true); break;
            case "screen size": Runtime.SetScreenSize(720, 1280); break;
            // The pixels are written in place and the texture object stays the same, so the change
            // cannot be found by comparing references; Apply follows the write.
            case "texture pixels": picture.Texture!.Pixels[0] = 255; picture.Texture.Apply(); break;
            case "texture swapped": picture.Texture = new Texture(8, 8); break;
            case "part of a copied template moved": copy.Transform.GetChild(0).LocalScale = new Vector3(1.5f); break;
            default: rows.GetChild(0).SceneObject.AddComponent<Mask>(); break;
        }

        World.Frames(1);
        // A single frame must be enough for the change to show, with no delay before the lists are
        // compared.
        Assert.True(changes.Check());
        AssertListsCurrent();

        // And then it settles.
        World.Frames(2);
        // Clears whatever the two settling frames changed. Only the single frame after this has to
        // be still.
        changes.Check();
        World.Frames(1);
        Assert.False(changes.Check());
    }

    [Fact]
    public void A_tween_keeps_the_screen_changing_until_it_ends()
    {
        panel.TweenColor(Color.Red, 0.1f);
        var changedFrames = 0;
        for (var i = 0; i < 30; i++)
        {
            World.Frames(1);
            // Checked after every frame, so each one is counted by itself.
            changedFrames += changes.Check() ? 1 : 0;
        }

        // 0.1 s at the test clock's 60 frames a second, and one for the last step.
        Assert.InRange(changedFrames, 6, 8);
        // The last step must land exactly on the target colour, not just near it.
        Assert.Equal(Color.Red, panel.Color);
        AssertListsCurrent();
    }

    private sealed class Ticker : Behaviour
    {
        public Label? Target;

        protected override void OnStart() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            // Endless on purpose: the routine runs until its world is disposed. It waits before it
            // writes, so the first text appears after 0.25 s, not at the start.
            for (var n = 1; ; n++)
            {
                yield return new WaitSeconds(0.25f);
                Target!.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    [Fact]
    public void A_routine_that_changes_a_label_changes_just_those_frames()
    {
        // The target is set after the component is added, which is early enough because the
        // routine reads it only after its first wait.
        new SceneObject("ticker").AddComponent<Ticker>().Target = title;
        var changedFrames = 0;
        for (var i = 0; i < 60; i++)
        {
            World.Frames(1);
            changedFrames += changes.Check() ? 1 : 0;
        }

        // 60 frames make one second, with a new text every 0.25 s, so about four frames change.
        // One either way allows for where a wait falls between frames.
        Assert.InRange(changedFrames, 3, 5);
        AssertListsCurrent();
    }
}
