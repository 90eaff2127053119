using Engine;
using Framework;
using Game.Tests.Shop;
using TestSupport;

namespace Game.Tests.Screens;

/// <summary>
/// Every screen in every language the game ships: each label's text, as laid out at its drawn
/// size (outline included), stays inside its rectangle, so it neither runs out of its box nor
/// breaks onto more lines than the box holds. Text measures the same headless and in the window.
/// </summary>
public sealed class TextFitTests
{
    // Each screen's steps: bring it up (in the scene the game shows it in) and check its labels in each state worth seeing.
    private static readonly Dictionary<string, Action<GameFlow, List<string>>> Screens = new()
    {
        ["main"] = (game, checks) => checks.Add(Faults("main")),
        ["level cell"] = (game, checks) =>
        {
            PlayerData.Instance.Diamond = 99999; // every locked card offers its unlock button
            game.Host.Frame();
            checks.Add(Faults("level cell, unlockable"));
        },
        ["settings"] = (game, checks) => checks.Add(Open<PanelSettings>(game, "settings")),
        ["skin shop"] = ShopSteps,
        ["hud"] = (game, checks) =>
        {
            EnterLevel(game);
            checks.Add(Faults("hud"));
            GameManager.Instance.CurrentGame!.PlayerDie(1);
            game.Seconds(0.5f);
            checks.Add(Faults("hud, caught notice"));
        },
        ["result won"] = (game, checks) => checks.Add(Result(game, won: true)),
        ["result lost"] = (game, checks) => checks.Add(Result(game, won: false)),
        ["no-ads offer"] = (game, checks) => checks.Add(Open<PanelBuyNoAds>(game, "no-ads offer")),
        ["tips"] = (game, checks) =>
        {
            UIUtils.ShowTips(Texts.Get(Const.Lang.NoAdsTip));
            game.Seconds(0.4f);
            checks.Add(Faults("tips"));
        },
    };

    public static TheoryData<Language, string> Cases()
    {
        var data = new TheoryData<Language, string>();
        foreach (var language in new[] { Language.English, Language.Chinese, Language.Japanese })
        {
            foreach (var screen in Screens.Keys)
            {
                data.Add(language, screen);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_label_fits_its_box(Language language, string screen)
    {
        using var game = new GameFlow(language: language);
        Assert.Equal(language switch { Language.Chinese => "开始", Language.Japanese => "プレイ", _ => "Play" }, Texts.Get(Const.Lang.LevelPlay));
        game.Host.LoadScene(GameManager.MainScene);
        game.Host.Frame();
        var checks = new List<string>(); // one entry per state looked at: its faults, empty when all fit

        Screens[screen](game, checks);

        Assert.NotEmpty(checks);
        Assert.All(checks, f => Assert.True(f.Length == 0, f));
    }

    private static void ShopSteps(GameFlow game, List<string> checks)
    {
        PlayerData.Instance.Coin = 1000;
        checks.Add(Open<PanelSkin>(game, "skin shop, owned skin"));
        foreach (var (skin, state) in new[] { (ShopFixture.Coins300, "price"), (ShopFixture.Advert, "advert"), (ShopFixture.Coins300, "bought") })
        {
            var cell = GameFlow.Ui.GetUI<PanelSkin>()!.mSkinList!.Cells.First(c => c.SceneObject.ActiveSelf && c.SkinData!.SkinID == skin);
            game.Host.Press(cell.mBtnClick!.SceneObject);
            game.Seconds(0.2f);
            if (state == "bought")
            {
                game.Host.Press(GameFlow.Ui.GetUI<PanelSkin>()!.mBtnCoin!.SceneObject);
                game.Seconds(0.3f); // the price change is up in the coin pill
            }

            checks.Add(Faults("skin shop, " + state));
        }
    }

    private static void EnterLevel(GameFlow game)
    {
        GameManager.Instance.LoadGame(new DataLevel { LevelID = 2, LevelType = 2, Title = "Level_Title_2", TotalSeconds = 300, MonsterCount = 0, ItemCount = 99 });
        game.Host.Frame();
        game.Seconds(4f); // past the count-down
    }

    // The result as a level's end shows it, over the level, under the top bar; any title it has.
    private static string Result(GameFlow game, bool won)
    {
        EnterLevel(game);
        PlayerData.Instance.Coin = 123456; // a wide balance in the bar above
        GameFlow.Ui.OpenUI<PanelTopBar>();
        GameFlow.Ui.OpenUI<PanelResult>()!.SetWin(won);
        game.Seconds(0.5f);
        return Faults(won ? "result won" : "result lost");
    }

    private static string Open<T>(GameFlow game, string screen) where T : BasePanel
    {
        GameFlow.Ui.OpenUI<T>();
        game.Seconds(0.5f);
        return Faults(screen);
    }

    // One line per label whose text leaves its box: the label's path, the text, the sizes.
    private static string Faults(string screen)
    {
        var ui = GameFlow.Ui;
        Canvas.RefreshLayout();
        var lines = new List<string>();
        foreach (var label in ui.SceneObject.GetComponentsInChildren<Label>())
        {
            if (label.Text.Length == 0)
            {
                continue;
            }

            var box = label.UiRect.Rect;
            var pad = 2f * label.OutlineWidth;
            var width = label.TextWidth + pad;
            var height = label.PreferredHeight + pad;
            if (width > box.Width + 0.5f || height > box.Height + 0.5f)
            {
                lines.Add($"{screen}: {PathOf(label.Transform)} \"{label.Text.Replace('\n', '|')}\" takes {width:0}x{height:0} ({label.LineCount} lines at {label.DrawnFontSize:0.#}) in {box.Width:0}x{box.Height:0}");
            }

            // Nor does it run into an icon beside it (a plain picture next to it, not a plate or shine it sits on).
            var ink = TextBounds(label);
            foreach (var sibling in label.Transform.Parent!.Children)
            {
                if (sibling.SceneObject.GetComponent<Image>() is { Sprite: not null, Type: ImageType.Simple } icon && icon.SceneObject.ActiveInHierarchy && !Covers(icon.UiRect.WorldBounds, ink))
                {
                    var overlap = Rect.Intersect(ink, icon.UiRect.WorldBounds);
                    if (overlap.Width > 0.01f && overlap.Height > 0.01f)
                    {
                        lines.Add($"{screen}: {PathOf(label.Transform)} \"{label.Text}\" runs into {sibling.SceneObject.Name}");
                    }
                }
            }
        }

        return string.Join("\n", lines);
    }

    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    // The box the label's lines take on screen: from the first glyph's left to the widest line's end, outline included.
    private static Rect TextBounds(Label label)
    {
        var glyphs = label.Glyphs;
        if (glyphs.Count == 0)
        {
            return default;
        }

        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        var size = label.DrawnFontSize;
        foreach (var g in glyphs)
        {
            left = MathF.Min(left, g.X);
            right = MathF.Max(right, g.X + (label.Font.Advance(g.Codepoint) * size));
            top = MathF.Max(top, g.Baseline + (label.Font.Ascent * size));
            bottom = MathF.Min(bottom, g.Baseline - (label.Font.Descent * size));
        }

        var o = label.OutlineWidth;
        var local = label.UiRect.Rect;
        var world = label.UiRect.WorldBounds;
        var scale = world.Width / local.Width;
        return new Rect(world.X + ((left - o - local.X) * scale), world.Y + ((bottom - o - local.Y) * scale), (right - left + (2 * o)) * scale, (top - bottom + (2 * o)) * scale);
    }

    private static string PathOf(Transform t) => t.Parent is null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;
}
