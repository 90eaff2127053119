using System.Numerics;
using TestSupport;

namespace Engine.Tests.UI;

/// <summary>A fresh headless world with a canvas (540 x 960 screen, so half-scale) and an event system.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        World = new TestWorld();
        Canvas = Ui.Canvas("Canvas");
        Ui.EventSystem();
        World.Frames(1);
    }

    protected TestWorld World { get; }

    protected HeadlessHost Host => World.Host;

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A button of the given size whose centre is at a canvas point (origin at the canvas centre), counting its clicks.</summary>
    protected (Button Button, Func<int> Clicks) MakeButton(Component parent, string name, Vector2 center, Vector2 size)
    {
        var b = Ui.Button(parent, name, Color.White);
        b.GetComponent<UiRect>()!.Place(new Vector2(0.5f), center, size);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        return (b, () => clicks);
    }

    /// <summary>The screen point of a canvas point (origin at the canvas centre).</summary>
    protected Vector2 ScreenOf(Vector2 canvasPoint)
    {
        Engine.Canvas.RefreshLayout();
        var p = Canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(p.X, p.Y);
    }
}
