using System.Globalization;
using Engine;

namespace Sdk.Desktop;

/// <summary>
/// The stand-in SDK's presence on the main thread: draws the advert on screen through the
/// overlay (a countdown and a close button, on unscaled time) and reports window focus changes.
/// The player reads plain words: "Advert", the seconds left and what a rewarded one pays for;
/// the position name stays in the logs.
/// </summary>
public sealed class DesktopSdkHost : Behaviour
{
    public const string CloseLabel = "Close";
    public const string Title = "Advert";

    private static readonly Color Dim = new(0f, 0f, 0f, 0.85f);
    private static readonly Color Card = Color.FromHex("#1E2A44");
    private static readonly Color Accent = Color.FromHex("#FFC83D");
    private static readonly Color TextColor = Color.White;
    private static readonly Color Track = Color.FromHex("#3A4A6B");

    private string position = string.Empty;
    private string hint = string.Empty;
    private string[] countdown = [];
    private float duration;
    private float elapsed;
    private EventSystem? pausedEvents;

    internal DesktopSdk? Sdk { get; set; }

    public AdvertKind Showing { get; private set; }

    /// <summary>Seconds until the advert ends by itself.</summary>
    public float Remaining => Showing == AdvertKind.None ? 0f : MathF.Max(0f, duration - elapsed);

    internal bool Show(AdvertKind kind, string adPosition, float seconds)
    {
        if (Showing != AdvertKind.None)
        {
            return false;
        }

        Showing = kind;
        position = adPosition;
        duration = MathF.Max(0.1f, seconds);
        elapsed = 0f;
        hint = Hint(kind, adPosition);
        countdown = new string[(int)MathF.Ceiling(duration) + 1];
        for (var i = 0; i < countdown.Length; i++)
        {
            countdown[i] = SecondsLeft(i);
        }

        // The advert stands in front of the game, which gets no touches until it closes.
        pausedEvents = EventSystem.Current;
        if (pausedEvents)
        {
            pausedEvents!.Enabled = false;
        }

        Sdk?.OnAdvertStarted(kind);
        return true;
    }

    internal void End(bool watchedToEnd)
    {
        var kind = Showing;
        if (kind == AdvertKind.None)
        {
            return;
        }

        Showing = AdvertKind.None;
        ResumeEvents();
        Sdk?.OnAdvertEnded(kind, position, watchedToEnd);
    }

    protected override void OnUpdate()
    {
        if (Showing == AdvertKind.None)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            End(watchedToEnd: true);
            return;
        }

        Draw();
    }

    /// <summary>What the advert's card says under the title: what a rewarded advert pays for, or that the game goes on.</summary>
    public static string Hint(AdvertKind kind, string position)
    {
        if (kind != AdvertKind.Rewarded)
        {
            return "The game goes on after it";
        }

        var reward = Enum.TryParse<QorRVPositionName>(position, ignoreCase: false, out var p) ? p : QorRVPositionName.Unknown;
        return reward switch
        {
            QorRVPositionName.RV_Get_Coin => "Watch to the end for extra coins",
            QorRVPositionName.RV_Get_Diamond => "Watch to the end for diamonds",
            QorRVPositionName.RV_Get_Skin => "Watch to the end for a new skin",
            _ => "Watch to the end for a reward",
        };
    }

    public static string SecondsLeft(int seconds) =>
        seconds == 1 ? "1 second left" : seconds.ToString(CultureInfo.InvariantCulture) + " seconds left";

    protected override void OnFocusChanged(bool hasFocus) => Sdk?.OnWindowFocus(hasFocus);

    protected override void OnDestroyed() => ResumeEvents();

    private void ResumeEvents()
    {
        if (pausedEvents)
        {
            pausedEvents!.Enabled = true;
        }

        pausedEvents = null;
    }

    private void Draw()
    {
        float w = Screen.Width;
        float h = Screen.Height;
        var unit = MathF.Min(w, h) / 20f;
        Overlay.Rect(new OverlayRect(0f, 0f, w, h), Dim, blocksPointer: true);
        var card = new OverlayRect(w * 0.08f, h * 0.3f, w * 0.84f, h * 0.4f);
        Overlay.Rect(card, Card);
        var inner = new OverlayRect(card.X + unit, card.Y, card.Width - (unit * 2f), card.Height);
        Overlay.Text(inner with { Y = card.Top - (unit * 3.5f), Height = unit * 2.5f }, Title, unit * 1.6f, Accent);
        var left = (int)MathF.Ceiling(duration - elapsed);
        Overlay.Text(inner with { Y = card.Center.Y - (unit * 0.5f), Height = unit * 2f }, countdown[Math.Clamp(left, 0, countdown.Length - 1)], unit * 1.1f, TextColor);
        Overlay.Text(inner with { Y = card.Y + (unit * 2.2f), Height = unit * 1.6f }, hint, unit * 0.8f, TextColor);
        var bar = new OverlayRect(card.X + unit, card.Y + unit, card.Width - (unit * 2f), unit * 0.4f);
        Overlay.Rect(bar, Track);
        Overlay.Rect(bar with { Width = bar.Width * Math.Clamp(elapsed / duration, 0f, 1f) }, Accent);
        var close = new OverlayRect(w - (unit * 6f), h - (unit * 3f), unit * 5f, unit * 2f);
        if (Overlay.Button(close, CloseLabel, unit))
        {
            End(watchedToEnd: false);
        }
    }
}
