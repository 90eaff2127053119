/*
 * Checks that a button bound through UIUtils.BindBtn runs its action before the click sound plays,
 * and that binding twice gives two actions and two sounds. The silent output records what was
 * played, so the test can count sounds without audio hardware.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

public sealed class BindBtnTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// IsType both casts and fails the test if the current output is of another type.
    /// </summary>
    private static SilentAudioOutput Output => Assert.IsType<SilentAudioOutput>(AudioSystem.Current.Output);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_press_runs_the_action_then_plays_the_click_once_per_binding(int bindings)
    {
        var click = AudioClip.Create("click", new short[100], 1, 1000);
        Resources.Register(AudioConfig.ConfigFolder + typeof(AudioConfig).FullName,
            new AudioConfig { AudioPacks = [new AudioPack { myType = AudioClipType.Click, myClips = [click] }] });
        Ui.EventSystem();
        var canvas = Ui.Canvas("Canvas");
        var button = Ui.Button(canvas, "b", Color.White);
        button.GetComponent<UiRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        var order = new List<string>();
        for (var i = 0; i < bindings; i++)
        {
            // The text is built when the action runs, so it captures how many sounds had been
            // played by that moment.
            UIUtils.BindBtn(button, () => order.Add($"action, {Output.Played.Count} sounds before"), AudioClipType.Click);
        }

        world.Frames(1);
        world.Host.Press(button.SceneObject);
        Assert.Equal(bindings, order.Count);
        Assert.Equal("action, 0 sounds before", order[0]);
        Assert.Equal(bindings, Output.Played.Count(p => p.Clip == "click"));
    }
}
