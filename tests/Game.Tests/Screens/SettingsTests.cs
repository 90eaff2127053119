/*
 * Exercises the settings pop-up over the main scene: its opening and closing animation, its sound
 * and vibration switches, and the hidden restore row. Tests open the panel, let the scale-in
 * finish where they need to press something, and then compare three places that must agree: the
 * switch, the stored setting and the manager that acts on it. Settings stored before opening are
 * applied by the opening itself.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class SettingsTests : IDisposable
{
    private readonly GameFlow game = new();

    public SettingsTests() => game.Host.LoadScene(GameManager.MainScene);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs no frame, so a caller sees the panel exactly as opening leaves it and decides itself
    /// how long to wait.
    /// </summary>
    private static PanelSettings Open()
    {
        var panel = GameFlow.Ui.OpenUI<PanelSettings>()!;
        return panel;
    }

    [Fact]
    public void The_pop_up_scales_in_and_shrinks_for_a_third_of_a_second_before_it_closes()
    {
        var settings = Open();
        var pop = settings.mCvsBg!.Transform;
        Assert.Equal(Vector3.Zero, pop.LocalScale);
        game.Seconds(0.15f);
        Assert.True(pop.LocalScale.X > 0.5f);
        // 0.35 s in total, by which time the scale-in has ended at full size.
        game.Seconds(0.2f);
        Assert.Equal(1f, pop.LocalScale.X, 3);

        game.Host.Press(settings.mBtnClose!.SceneObject);
        // The press only starts the shrink. Until that ends the panel still counts as open and
        // keeps its place on the stack, so code that looks at either must expect the delay.
        Assert.True(settings.IsOpened);
        Assert.Contains(settings, GameFlow.Ui.Stack);
        game.Seconds(0.25f);
        Assert.True(settings.IsOpened);
        // 0.35 s after the press, just past the end of the shrink.
        game.Seconds(0.1f);
        Assert.False(settings.IsOpened);
        Assert.DoesNotContain(settings, GameFlow.Ui.Stack);
    }

    [Fact]
    public void Pressing_the_backdrop_closes_it_too()
    {
        var settings = Open();
        game.Seconds(0.4f);
        game.Host.PressAt(new Vector2(270f, 30f)); // below the card
        game.Seconds(0.4f);
        Assert.False(settings.IsOpened);
    }

    [Fact]
    public void Sound_off_silences_music_and_effects_and_stores_both_flags()
    {
        var settings = Open();
        game.Seconds(0.4f);
        // One switch drives both flags: the first press turns music and effects off together, the
        // second turns both on again.
        game.Host.Press(settings.mTglSound!.SceneObject);

        Assert.False(SettingData.Instance.IsSoundOn);
        Assert.False(SettingData.Instance.IsMusicOn);
        Assert.False(AudioManager.Instance.MusicPlayer.Enabled);
        Assert.False(AudioManager.Instance.SoundPlayer.Enabled);

        game.Host.Press(settings.mTglSound.SceneObject);
        Assert.True(SettingData.Instance.IsSoundOn);
        Assert.True(SettingData.Instance.IsMusicOn);
        Assert.True(AudioManager.Instance.MusicPlayer.Enabled);
        Assert.True(AudioManager.Instance.SoundPlayer.Enabled);
    }

    [Fact]
    public void Opening_applies_the_stored_switches_and_music_follows_sound()
    {
        // Music off with sound on is a pair the single switch cannot show. Opening settles it in
        // favour of sound and writes music back as on, so merely opening the panel can change a
        // stored value.
        SettingData.Instance.IsMusicOn = false;
        SettingData.Instance.IsSoundOn = true;
        SettingData.Instance.IsVibrateOn = false;
        var settings = Open();

        Assert.True(SettingData.Instance.IsMusicOn);
        Assert.True(AudioManager.Instance.MusicPlayer.Enabled);
        Assert.True(settings.mTglSound!.IsOn);
        Assert.False(settings.mTglVibrate!.IsOn);
        Assert.False(VibrateManager.Instance.IsOn);
    }

    [Fact]
    public void Vibration_switches_the_motor_and_is_stored()
    {
        var settings = Open();
        game.Seconds(0.4f);
        game.Host.Press(settings.mTglVibrate!.SceneObject);
        Assert.False(SettingData.Instance.IsVibrateOn);
        Assert.False(VibrateManager.Instance.IsOn);
        // Counted after the switch was pressed, so a vibration from that press or an earlier one
        // does not matter; just the two presses below are compared.
        var before = game.Vibrations();
        game.Host.Press(GameFlow.Ui.GetUI<PanelMain>()!.mBtnSkin!.SceneObject); // the pop-up covers it
        game.Host.Press(settings.mBtnInfo!.SceneObject);
        Assert.Equal(before, game.Vibrations());
    }

    [Fact]
    public void The_restore_row_is_never_shown_and_the_switches_are_heard_only_while_open()
    {
        var settings = Open();
        // The button's parent is checked because the whole row is hidden, not the button alone.
        Assert.False(settings.mBtnRestore!.Transform.Parent!.SceneObject.ActiveSelf);
        game.Seconds(0.4f);
        settings.Close();

        // Set from code on a closed panel, the switch must not reach the stored setting; a
        // listener left attached after Close would turn sound off here.
        settings.mTglSound!.IsOn = false;
        Assert.True(SettingData.Instance.IsSoundOn);

        // Opening again must not bring the row back.
        Open();
        Assert.False(settings.mBtnRestore.Transform.Parent!.SceneObject.ActiveSelf);
    }
}
