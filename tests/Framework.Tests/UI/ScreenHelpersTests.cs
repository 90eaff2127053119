/*
 * Checks that the static UIUtils calls reach the tips panel and top bar registered through
 * ScreenParts, and what they do when none is registered or the bar is gone. The constructor sets
 * up one coin clip, a UIManager and two fake panels, but each test must call Register itself. The
 * fakes write each call they receive as text into lists, which the tests compare with the expected
 * lines. Sounds are read back from the silent audio output.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

/// <summary>The screen helpers reach only what was registered with them; the framework names no game type.</summary>
public sealed class ScreenHelpersTests : IDisposable
{
    private static readonly Vector3 From = new(1f, 2f, 3f);
    private readonly TestWorld world = new();
    private int coins;
    private int diamonds;

    public ScreenHelpersTests()
    {
        var getCoin = AudioClip.Create("get_coin", new short[100], 1, 1000);
        // The config is stored under the folder plus the full type name. It holds a single clip,
        // so get_coin is the only sound these tests can hear from it.
        Resources.Register(AudioConfig.ConfigFolder + typeof(AudioConfig).FullName,
            new AudioConfig { AudioPacks = [new AudioPack { myType = AudioClipType.GetCoin, myClips = [getCoin] }] });
        var canvas = Ui.Canvas("UIRoot");
        canvas.SceneObject.AddComponent<UIManager>();
        Bar = Add<FakeTopBar>(canvas);
        Tips = Add<FakeTips>(canvas);
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    private FakeTopBar Bar { get; }

    private FakeTips Tips { get; }

    /// <summary>
    /// Looks up the current audio system at each access, so after a second world starts it reads
    /// that world's output. It fails the test if the output is not the silent one.
    /// </summary>
    private static List<string> Played => Assert.IsType<SilentAudioOutput>(AudioSystem.Current.Output).Played.Select(p => p.Clip).ToList();

    /// <summary>
    /// Drops arrive as negative changes, and the last number is the stored total as it stands:
    /// DropCoin(300) with 700 coins gives -300 to 700, not to 400. The calls are delegates, so
    /// nothing runs until the test invokes them.
    /// </summary>
    public static TheoryData<string, Action, string> Calls => new()
    {
        { "fly coins", () => UIUtils.FlyCoin(From, 25), "coin fly <1, 2, 3> 25 to 700" },
        { "fly diamonds", () => UIUtils.FlyDiamond(From, 2), "diamond fly <1, 2, 3> 2 to 40" },
        { "drop coins", () => UIUtils.DropCoin(300), "coin pop -300 to 700" },
        { "drop diamonds", () => UIUtils.DropDiamond(5), "diamond pop -5 to 40" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_registered_top_bar_gets_the_change_and_the_stored_total_read_at_the_call(string what, Action call, string expected)
    {
        _ = what;
        Register();
        // The totals are set after Register on purpose: had registration copied them, the bar
        // would be told 0.
        coins = 700;
        diamonds = 40;

        call();

        Assert.Equal([expected], Bar.Calls);
    }

    [Fact]
    public void A_tip_opens_the_registered_pop_up_with_its_text_and_the_no_ads_tip_uses_the_registered_key()
    {
        Register();

        UIUtils.ShowTips("hello");
        UIUtils.ShowNoAdsTip();

        Assert.True(Tips.IsOpened);
        Assert.Equal(["hello", "Tips_Key"], Tips.Shown);
    }

    [Fact]
    public void A_destroyed_top_bar_reads_as_none_and_the_coin_sound_still_plays()
    {
        Register();
        // The frame lets the destruction take effect. The fake's C# object outlives it, so its
        // list can still be read below.
        EngineObject.Destroy(Bar.SceneObject);
        world.Frames(1);

        UIUtils.FlyCoin(From, 5);
        UIUtils.DropCoin(5);

        // The two calls together must give exactly one get_coin, with or without a bar to show the
        // change.
        Assert.Empty(Bar.Calls);
        Assert.Equal(["get_coin"], Played);
    }

    [Fact]
    public void A_new_runtime_starts_with_nothing_registered_so_tips_fail_loudly_and_coins_only_sound()
    {
        Register();
        // A second world starts while the first still exists, so the clip and the UIManager have
        // to be set up again. It is disposed at the end of the method, before Dispose ends the
        // first one.
        using var next = new TestWorld();
        var getCoin = AudioClip.Create("get_coin", new short[100], 1, 1000);
        Resources.Register(AudioConfig.ConfigFolder + typeof(AudioConfig).FullName,
            new AudioConfig { AudioPacks = [new AudioPack { myType = AudioClipType.GetCoin, myClips = [getCoin] }] });
        Ui.Canvas("UIRoot").SceneObject.AddComponent<UIManager>();
        next.Frames(1);

        UIUtils.ShowTips("hello");
        UIUtils.FlyDiamond(From, 1);
        UIUtils.DropDiamond(1);

        // A missing registration is logged as an error and not thrown, so the two diamond calls
        // after ShowTips still run. The old fakes staying empty proves that the earlier
        // registration did not carry over.
        Assert.Contains(next.Errors, e => e.Contains("no screens registered", StringComparison.Ordinal));
        Assert.Equal(["get_coin"], Played);
        Assert.Empty(Bar.Calls);
        Assert.Empty(Tips.Shown);
    }

    /// <summary>
    /// Passes getters, not values, so the helpers see later changes to the two fields.
    /// </summary>
    private void Register() =>
        UIUtils.RegisterScreens(ScreenParts.Of<FakeTips, FakeTopBar>("Tips_Key", () => coins, () => diamonds));

    private static T Add<T>(Component parent) where T : BasePanel, new()
    {
        var rt = Ui.Rect(parent, typeof(T).Name).Stretch();
        // Switched off before the panel is added, so the panel does not start out on an active
        // object.
        rt.SceneObject.SetActive(false);
        return rt.SceneObject.AddComponent<T>();
    }

    private sealed class FakeTips : BasePanel, ITipsPanel
    {
        public List<string> Shown { get; } = [];

        public void ShowTips(string pTipStr) => Shown.Add(pTipStr);
    }

    private sealed class FakeTopBar : BasePanel, ITopBar
    {
        public FakeTopBar()
        {
            // Property initializers run before the constructor body, so the list exists here. Both
            // counters share it, which keeps coin and diamond calls in one sequence.
            CoinBar = new Counter("coin", Calls);
            DiamondBar = new Counter("diamond", Calls);
        }

        public List<string> Calls { get; } = [];

        public IResCounter CoinBar { get; }

        public IResCounter DiamondBar { get; }
    }

    private sealed class Counter(string name, List<string> calls) : IResCounter
    {
        public void FlyRes(Vector3 pPos, int pAdd, int pFinal) => calls.Add($"{name} fly {pPos} {pAdd} to {pFinal}");

        public void PopRes(int pDelta, int pFinal) => calls.Add($"{name} pop {pDelta} to {pFinal}");
    }
}
