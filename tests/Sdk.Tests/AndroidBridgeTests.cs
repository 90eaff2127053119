using System.Numerics;
using Engine;
using Sdk.Desktop;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk.Tests;

public sealed class AndroidBridgeTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    private int ErrorCount => world.Errors.Count;

    [Fact]
    public void Instance_is_always_the_android_variant_and_made_once()
    {
        var bridge = QorNativeInterface.Instance;
        Assert.IsType<QorNativeInterfaceAndroid>(bridge);
        Assert.Same(bridge, QorNativeInterface.Instance);
        Assert.Equal(QorStringPrefs.ClientSdkVersion, bridge.SDKVersion);
    }

    [Fact]
    public void A_failure_to_obtain_the_sdk_reaches_the_caller_and_the_next_access_tries_again()
    {
        NativeFakes.RemoveSdkClass();
        Assert.Throws<NativeException>(() => QorNativeInterface.Instance);
        NativeFakes.SdkStaticCallFails();
        Assert.Throws<NativeException>(() => QorNativeInterface.Instance);

        DesktopSdkInstaller.Register(NativeBridge.Registry);
        Assert.NotNull(((QorNativeInterfaceAndroid)QorNativeInterface.Instance).SDKObject);
    }

    [Fact]
    public void Without_an_sdk_object_every_native_call_logs_one_error_and_answers_the_empty_value()
    {
        NativeFakes.SdkObjectIs(null);
        var bridge = QorNativeInterface.Instance;
        Action init = () => { };
        Action<bool> focus = _ => { };
        Action click = () => { };

        bridge.Init(init);
        // Init makes six native calls, and each logs its own error: the version, four listeners
        // and the start. One failure does not stop the calls after it, and the init callback is
        // stored all the same.
        Assert.Equal(6, ErrorCount);
        Assert.Same(init, QorSDKCallback.InitCallback);

        // The answers are 0, false and null and not the defaults passed in. A default is sent to
        // the native side, so it is lost when that call cannot be made. These four queries bring
        // the count from 6 to 10.
        Assert.Equal(0, bridge.GetConfigInt("RemoveAds", 5));
        Assert.False(bridge.GetConfigBool("RemoveAds", true));
        Assert.Null(bridge.GetConfigString("UserGroup", "A"));
        Assert.Null(bridge.GetChannel());
        Assert.Equal(10, ErrorCount);
        Assert.All(world.Errors, e => Assert.Contains(nameof(NativeException), e, StringComparison.Ordinal));

        // These two setters only keep the delegate on the managed side, so they work without an
        // SDK object and add no error.
        bridge.SetGameFocusListener(focus);
        bridge.SetRewardClickListener(click);
        Assert.Same(focus, QorSDKCallback.GameFocusAction);
        Assert.Same(click, QorSDKCallback.RewardClickAction);
        Assert.Equal(10, ErrorCount);
    }

    [Fact]
    public void A_method_missing_on_the_device_logs_one_error_per_call_and_the_game_goes_on()
    {
        var sdk = new NativeInstance(N.SdkClass);
        // Only this one method exists on the fake. Toast and the configuration query therefore add
        // one error each, and the readiness query still works after them.
        sdk.Methods.Define(N.IsRewardAdReady, [], _ => true);
        NativeFakes.SdkObjectIs(sdk);

        QorSDKManager.Instance.Toast("hello");
        Assert.Equal(1, ErrorCount);
        Assert.Equal(0, QorSDKManager.Instance.GetConfigInt(QorParamKey.RemoveAds));
        Assert.Equal(2, ErrorCount);
        Assert.True(QorSDKManager.Instance.IsReadyRewardAd());
        Assert.Equal(2, ErrorCount);
        Assert.Contains(N.Toast, world.Errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Native methods are found by name and argument kinds together. The bridge sends a long, so a
    /// shake that takes an int is not a match, and the message names the signature that was looked
    /// for.
    /// </summary>
    [Fact]
    public void A_method_of_the_right_name_but_other_argument_kinds_does_not_fit()
    {
        var sdk = new NativeInstance(N.SdkClass);
        sdk.Methods.Define(N.Shake, [NativeKind.Int], _ => { });
        NativeFakes.SdkObjectIs(sdk);

        QorSDKManager.Instance.Shake(0, 1f);

        Assert.Contains("no method shake(long)", Assert.Single(world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Init_sends_the_version_registers_four_listeners_and_starts_the_sdk_each_time()
    {
        var bridge = QorNativeInterface.Instance;
        Action first = () => { };
        Action second = () => { };
        bridge.Init(first);
        // Kept from the first Init so that the second can be shown to register a new listener
        // object and not reuse the old one.
        var interstitial = SdkWorld.StandIn.InterstitialListener;
        bridge.Init(second);

        var sdk = SdkWorld.StandIn;
        Assert.Equal(2, sdk.InitCalls);
        Assert.Same(second, QorSDKCallback.InitCallback);
        Assert.NotSame(interstitial, sdk.InterstitialListener);
        Assert.IsType<AndroidBannerADQorAdCallback>(sdk.BannerListener);
        Assert.IsType<AndroidInterADQorAdCallback>(sdk.InterstitialListener);
        Assert.IsType<AndroidRewardADQorAdCallback>(sdk.RewardListener);
        Assert.IsType<AndroidQorCommonCalllback>(sdk.CommonListener);
        Assert.IsType<AndroidProxyCallback>(sdk.InitListener);
        var versions = SdkReport.Of(N.SetClientSdkVersion);
        Assert.Equal(2, versions.Count);
        Assert.Equal([N.ClientVersionLabel, QorStringPrefs.ClientSdkVersion], versions[0].Args.Select(a => a.GetString()));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The cast 5 is not a top alignment that the bridge knows, so it takes the bottom value 2 and
    /// does not fail.
    /// </summary>
    [Theory]
    [InlineData(QorBannerAlign.BannerCenterTopAlign, 1)]
    [InlineData(QorBannerAlign.BannerCenterBottomAlign, 2)]
    [InlineData((QorBannerAlign)5, 2)]
    public void Banner_positions_map_to_top_or_bottom(QorBannerAlign align, int sent)
    {
        QorNativeInterface.Instance.showBannerAd(align);
        Assert.Equal(sent, SdkReport.Of(N.ShowBannerAd).Single().Args[0].GetInt32());
    }

    /// <summary>
    /// The cases fit a base and a span for each kind: 10 times the intensity for kind 0, 20 plus 20
    /// times for kind 1, and 80 plus 30 times for kind 2. Kind 2 at 0.5 is 80 + 15 = 95. The halves
    /// 2.5 and -2.5 become 2 and -2, so both move towards zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 10L)]
    [InlineData(1, 1f, 40L)]
    [InlineData(2, 1f, 110L)]
    [InlineData(2, 0.5f, 95L)]
    [InlineData(0, 0.25f, 2L)]
    [InlineData(0, -0.25f, -2L)]
    [InlineData(1, 0.3f, 26L)]
    public void The_vibration_value_grows_with_kind_and_intensity_and_travels_as_a_long(int kind, float intensity, long sent)
    {
        Assert.Equal(sent, QorNativeInterfaceAndroid.ShakeValue(kind, intensity));
        QorNativeInterface.Instance.shake(kind, intensity);
        Assert.Equal(sent, SdkReport.Of(N.Shake).Single().Args[0].GetInt64());
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_native_advert_frame_is_measured_from_the_top_edge()
    {
        var rect = new WorldRect(new Vector3(100, 1500, 0), new Vector3(500, 1300, 0));
        // World Y grows upwards but the frame counts down from the top, so the top edge is 1920 -
        // 1500 = 420. The width is 500 - 100 = 400 and the height 1500 - 1300 = 200.
        Assert.Equal((100f, 420f, 400f, 200f), QorNativeInterfaceAndroid.NativeAdFrame(rect, null, 1920));

        QorNativeInterface.Instance.ShowNativeAd(rect, null, "Native_Stage_Success");
        var args = SdkReport.Of(N.ShowNativeAd).Single().Args;
        Assert.Equal("Native_Stage_Success", args[0].GetString());
        Assert.Equal(4, args.Skip(1).Count(a => a.ValueKind == System.Text.Json.JsonValueKind.Number));
    }

    [Fact]
    public void A_native_advert_frame_that_is_not_a_number_still_reaches_the_sdk()
    {
        var rect = new WorldRect(new Vector3(float.NaN, float.PositiveInfinity, 0), default);

        QorNativeInterface.Instance.ShowNativeAd(rect, null, "Native_Stage_Fail");

        // JSON has no number for NaN, so the report holds it as text. The call goes through
        // without an error.
        Assert.Equal("NaN", SdkReport.Of(N.ShowNativeAd).Single().Args[1].GetString());
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// An enum value without a name prints as its number, hence 42. An empty list still sends the
    /// fixed start text with nothing after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { FunctionType.Function_IP, FunctionType.Function_name }, "Function_IP,Function_name")]
    [InlineData(new FunctionType[0], "")]
    [InlineData(new[] { (FunctionType)42, FunctionType.Function_bing }, "42,Function_bing")]
    public void Feature_switch_keys_go_as_one_joined_text(FunctionType[] keys, string names)
    {
        QorNativeInterface.Instance.SetFunctionSwitchCalllback([.. keys], new AndroidFunctionSwitchCalllback());
        Assert.Equal(N.FunctionKeysStart + names, SdkWorld.StandIn.FunctionKeys);
    }

    /// <summary>
    /// Both listener forms go to the same native name, and the later one replaces the earlier.
    /// dialogTips passes on the title alone as a toast, and RegistAPNS does nothing on Android,
    /// which is why the count of log lines is taken just before it.
    /// </summary>
    [Fact]
    public void Shared_native_names_take_each_form_and_odd_operations_behave()
    {
        var bridge = QorNativeInterface.Instance;
        bridge.onEvent("a", []);
        bridge.dialogTips("title", "content");
        bridge.SetUserSourceCallback(new AndroidQorUserSourceCalllback());
        bridge.SetUserSourceCallback(new AndroidQorUserSourceCalllbackWithCampaignName());
        var linesBefore = world.Lines.Count;
        bridge.RegistAPNS();

        Assert.Equal(linesBefore, world.Lines.Count);
        Assert.Equal("{}", SdkReport.Of(N.OnEvent).Single().Args[1].GetRawText());
        Assert.Equal(["title"], SdkReport.Of(N.Toast).Single().Args.Select(a => a.GetString()));
        Assert.IsType<AndroidQorUserSourceCalllbackWithCampaignName>(SdkWorld.StandIn.UserSourceListener);
        Assert.DoesNotContain(SdkReport.ReadAll(), r => r.Call.Contains("APNS", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Remote_parameter_queries_log_the_default_they_send()
    {
        var bridge = QorNativeInterface.Instance;
        Assert.Equal(7, bridge.GetConfigInt("X", 7));
        Assert.True(bridge.GetConfigBool("X", true));
        Assert.Equal("d", bridge.GetConfigString("X", "d"));

        Assert.Contains(world.InfoLines, l => l.Contains("X", StringComparison.Ordinal) && l.EndsWith("7", StringComparison.Ordinal));
        Assert.Contains(world.InfoLines, l => l.Contains("X", StringComparison.Ordinal) && l.EndsWith("True", StringComparison.Ordinal));
    }
}
