using Engine;

namespace Sdk.Tests;

/// <summary>Whether the stand-in SDK answers by itself is the platform's say, not the host's kind.</summary>
public sealed class PlatformStandInTests
{
    private sealed class Platform(bool answers) : HeadlessPlatform
    {
        public override bool StandInsAnswer => answers;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_is_answered_without_the_test_only_on_a_platform_whose_stand_ins_answer(bool answers)
    {
        using var world = new SdkWorld(null, new Platform(answers));
        world.WriteSettings("""{ "InitDelaySeconds": 0 }""");
        var done = false;

        QorSDKManager.Instance.InitSDK(() => done = true);
        world.Deliver();

        Assert.Equal(answers, done);
    }
}
