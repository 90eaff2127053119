/*
 * A table maps each tween method's name to a delegate that starts it, the property it should
 * animate and the value that property should end on. The single theory starts one entry on a fresh
 * fixture and compares snapshots of ten properties taken before, during and after the run. The
 * constructor's start values and the table's end values depend on each other, because single-axis,
 * punch and shake entries expect parts of the start value back. Adding a property to the snapshot
 * makes each entry check that it stays untouched.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.Tweens;

/// <summary>Every way to start a tween writes its own property, only the axes it names, and ends on its end value.</summary>
public sealed class TweenKindsTests : IDisposable
{
    /// <summary>
    /// The three components differ, so a tween that writes the wrong axis shows up: TweenLocalMoveX
    /// to 7 must end on (7, 2, 3).
    /// </summary>
    private static readonly Vector3 From = new(1f, 2f, 3f);

    // name -> (start the tween, what it animates, the value it ends on)
    private static readonly Dictionary<string, (Action<Fixture> Begin, string Animates, Vector4 End)> Cases = new()
    {
        ["TweenMove"] = (f => f.Thing.TweenMove(new Vector3(7, 8, 9), 0.2f), "position", new(7, 8, 9, 0)),
        ["TweenLocalMove"] = (f => f.Thing.TweenLocalMove(new Vector3(7, 8, 9), 0.2f), "position", new(7, 8, 9, 0)),
        ["TweenLocalMoveX"] = (f => f.Thing.TweenLocalMoveX(7, 0.2f), "position", new(7, 2, 3, 0)),
        ["TweenLocalMoveY"] = (f => f.Thing.TweenLocalMoveY(8, 0.2f), "position", new(1, 8, 3, 0)),
        ["TweenScale"] = (f => f.Thing.TweenScale(4f, 0.2f), "scale", new(4, 4, 4, 0)),
        ["TweenLocalRotate"] = (f => f.Thing.TweenLocalRotate(new Vector3(0, 90, 0), 0.2f), "euler", new(0, 90, 0, 0)),
        ["TweenLocalJump"] = (f => f.Thing.TweenLocalJump(new Vector3(7, 8, 9), 5f, 2, 0.2f), "position", new(7, 8, 9, 0)),
        ["TweenPunchPosition"] = (f => f.Thing.TweenPunchPosition(new Vector3(3, 3, 3), 0.2f), "position", new(1, 2, 3, 0)),
        ["TweenPunchScale"] = (f => f.Thing.TweenPunchScale(new Vector3(3, 3, 3), 0.2f), "scale", new(1, 1, 1, 0)),
        ["TweenShakePosition"] = (f => f.Thing.TweenShakePosition(0.2f, new Vector2(5, 5)), "position", new(1, 2, 3, 0)),
        ["TweenAnchorPos"] = (f => f.Rect.TweenAnchorPos(new Vector2(30, 40), 0.2f), "anchored", new(30, 40, 0, 0)),
        ["TweenAnchorPosX"] = (f => f.Rect.TweenAnchorPosX(30, 0.2f), "anchored", new(30, 20, 0, 0)),
        ["TweenSizeDelta"] = (f => f.Rect.TweenSizeDelta(new Vector2(300, 400), 0.2f), "size", new(300, 400, 0, 0)),
        ["rect TweenScale"] = (f => f.Rect.TweenScale(new Vector3(2, 3, 1), 0.2f), "rect scale", new(2, 3, 1, 0)),
        ["rect TweenLocalRotate"] = (f => f.Rect.TweenLocalRotate(new Vector3(0, 0, 45), 0.2f), "rect euler", new(0, 0, 45, 0)),
        ["TweenJumpAnchorPos"] = (f => f.Rect.TweenJumpAnchorPos(new Vector2(30, 40), 100, 1, 0.2f), "anchored", new(30, 40, 0, 0)),
        ["TweenPunchAnchorPos"] = (f => f.Rect.TweenPunchAnchorPos(new Vector2(0, 15), 0.2f), "anchored", new(10, 20, 0, 0)),
        ["TweenShakeAnchorPos"] = (f => f.Rect.TweenShakeAnchorPos(0.2f, new Vector2(15, 15)), "anchored", new(10, 20, 0, 0)),
        ["TweenColor"] = (f => f.Image.TweenColor(new Color(0.25f, 0.5f, 0.75f, 0.5f), 0.2f), "colour", new(0.25f, 0.5f, 0.75f, 0.5f)),
        ["TweenFade graphic"] = (f => f.Image.TweenFade(0.25f, 0.2f), "colour", new(1, 1, 1, 0.25f)),
        ["TweenFade group"] = (f => f.Group.TweenFade(0.25f, 0.2f), "group", new(0.25f, 0, 0, 0)),
        ["TweenFillAmount"] = (f => f.Image.TweenFillAmount(0.25f, 0.2f), "fill", new(0.25f, 0, 0, 0)),
    };

    private readonly TestWorld world = new();
    private readonly Fixture fixture;

    public TweenKindsTests()
    {
        var canvas = Ui.Canvas("Canvas");
        var rect = Ui.Rect(canvas, "rect");
        // The anchored entries count on these numbers: TweenAnchorPosX to 30 must keep Y at 20,
        // and the punch and shake must come back to (10, 20).
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.SizeDelta = new Vector2(100, 100);
        var image = Ui.Image(canvas, "image");
        // White and a full fill leave the colour, fade and fill tweens some way to go, so the
        // check after one frame can see a change.
        image.Color = Color.White;
        image.FillAmount = 1f;
        // It is given no parent, so its world and local positions agree and TweenMove can be
        // checked through LocalPosition.
        var thing = new SceneObject("thing").Transform;
        thing.LocalPosition = From;
        fixture = new Fixture(thing, rect, image, rect.SceneObject.AddComponent<CanvasGroup>());
        // One frame is a quarter of the 0.2 s that each entry's tween lasts.
        world.Host.FrameTime = 0.05f;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only the names are passed as theory data; the test looks up the delegates and the expected
    /// values itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tween_ends_on_its_end_value_and_leaves_the_other_properties_alone(string name)
    {
        var (begin, animates, end) = Cases[name];
        var before = Snapshot();
        begin(fixture);
        world.Frames(1);
        Assert.NotEqual(before[animates], Snapshot()[animates]); // on its way (a punch or shake is out at a quarter)
        // Six frames in all make 0.3 s, so the 0.2 s tween is over and has had time to leave the
        // active list.
        world.Frames(5);

        var after = Snapshot();
        // Rounding to three decimals absorbs float error, such as that of an angle read back from
        // a rotation.
        Assert.Equal(end, Round(after[animates]));
        foreach (var (key, value) in after)
        {
            if (key != animates)
            {
                // Compared without rounding, since a property that nothing wrote must read back
                // exactly the same.
                Assert.True(before[key] == value, $"{key} changed");
            }
        }

        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }

    /// <summary>
    /// All values are widened to four components so that one comparison serves vectors, colours and
    /// single numbers. Unused components are 0, and the table's end values must be padded in the
    /// same way.
    /// </summary>
    private Dictionary<string, Vector4> Snapshot() => new()
    {
        ["position"] = V4(fixture.Thing.LocalPosition),
        ["scale"] = V4(fixture.Thing.LocalScale),
        ["euler"] = V4(fixture.Thing.LocalEulerAngles),
        ["anchored"] = V2(fixture.Rect.AnchoredPosition),
        ["size"] = V2(fixture.Rect.SizeDelta),
        ["rect scale"] = V4(fixture.Rect.Transform.LocalScale),
        ["rect euler"] = V4(fixture.Rect.Transform.LocalEulerAngles),
        ["colour"] = C4(fixture.Image.Color),
        ["group"] = new(fixture.Group.Alpha, 0, 0, 0),
        ["fill"] = new(fixture.Image.FillAmount, 0, 0, 0),
    };

    private static Vector4 V4(Vector3 v) => new(v, 0f);

    private static Vector4 V2(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 C4(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector4 Round(Vector4 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3), MathF.Round(v.W, 3));

    /// <summary>
    /// Bundles the objects a tween can act on, so that the static table can refer to them although
    /// the constructor makes new ones for each test case.
    /// </summary>
    private sealed record Fixture(Transform Thing, UiRect Rect, Image Image, CanvasGroup Group);
}
