/*
 * Checks the two components that localise UI elements, LangText for labels and LangImage for
 * pictures. Each test builds a canvas, adds the component, sets its data and then runs one frame,
 * because the component applies its text or picture when it starts and not when it is added.
 */
using System.Numerics;
using Engine;
using Framework;
using Game;
using TestSupport;
using static Framework.LanguageConfig;

namespace Framework.Tests;

public sealed class LangComponentTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private static Sprite SpriteOf(int width, int height) => Sprite.Create(new Texture(width, height));

    [Fact]
    public void A_label_shows_its_keys_text_once_it_starts()
    {
        var canvas = Ui.Canvas("UI");
        var label = Ui.Label(canvas, "title", "placeholder");
        label.SceneObject.AddComponent<LangText>().Key = Const.Lang.SettingsTitle;
        var unknown = Ui.Label(canvas, "other", "placeholder");
        unknown.SceneObject.AddComponent<LangText>().Key = "No_Such_Key";
        // No frame has run yet, so the label still shows what it was built with.
        Assert.Equal("placeholder", label.Text);

        world.Frames(1);
        Assert.Equal("Settings", label.Text);
        Assert.Equal("No_Such_Key", unknown.Text);
    }

    [Fact]
    public void An_image_takes_the_last_picture_of_the_language_or_keeps_its_own_and_fits_its_size_when_asked()
    {
        var canvas = Ui.Canvas("UI");
        var own = SpriteOf(10, 10);
        var first = SpriteOf(20, 5);
        var last = SpriteOf(30, 6);

        var matched = Ui.Image(canvas, "matched", own);
        var lang = matched.SceneObject.AddComponent<LangImage>();
        // English is listed twice around a Chinese entry. The expected result is the 30 by 6
        // sprite, so a later entry for the same language wins over an earlier one.
        lang.mLangSprites = [new() { LangType = LanguageType.English, LSprite = first }, new() { LangType = LanguageType.Chinese, LSprite = own }, new() { LangType = LanguageType.English, LSprite = last }];

        var unmatched = Ui.Image(canvas, "unmatched", own);
        var kept = unmatched.SceneObject.AddComponent<LangImage>();
        // No entry fits English here, so the image must keep the sprite it was made with.
        kept.mLangSprites = [new() { LangType = LanguageType.Japanese, LSprite = first }];
        kept.FitSize = true;
        // The size is set away from the sprite's 10 by 10 first, otherwise the final size check
        // would pass without any fitting.
        unmatched.UiRect.SizeDelta = new Vector2(100, 40);
        Assert.NotEqual(new Vector2(10, 10), unmatched.UiRect.Size);

        world.Frames(1);
        Assert.Same(last, matched.Sprite);
        Assert.Same(own, unmatched.Sprite);
        Assert.Equal(new Vector2(10, 10), unmatched.UiRect.Size);
    }
}
