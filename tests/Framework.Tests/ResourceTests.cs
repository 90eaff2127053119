/*
 * Checks how ResourceManager caches loaded objects and how configurations find their asset. Tests
 * register objects under a path with Resources.Register and then load them, and the order of the
 * two matters: the manager keeps its first answer for a path, a miss included, while a missing
 * configuration is searched for again on each access.
 */
using Engine;
using Framework;
using Sdk;
using TestSupport;

namespace Framework.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public sealed class AbsentConfig : ConfigBase<AbsentConfig>
    {
        public int Value;
    }

    [Fact]
    public void A_path_is_loaded_once_and_a_miss_is_remembered_as_nothing()
    {
        var first = new TextContent("a", [1]);
        Resources.Register("Test/Thing", first);
        Assert.Same(first, ResourceManager.Instance.LoadRes<TextContent>("Test/Thing"));

        // Whatever the loader would now answer, the cache keeps its first answer, a miss included.
        Resources.Register("Test/Thing", new TextContent("b", [2]));
        // This load has to come before the registration below, because it is the one that puts the
        // miss into the cache.
        Assert.Null(ResourceManager.Instance.LoadRes<TextContent>("Test/Later"));
        Resources.Register("Test/Later", new TextContent("later", [3]));
        Assert.Same(first, ResourceManager.Instance.LoadRes<TextContent>("Test/Thing"));
        Assert.Null(ResourceManager.Instance.LoadRes<TextContent>("Test/Later"));
    }

    [Fact]
    public void The_cache_key_is_the_path_alone_so_another_type_gets_the_cached_object_or_nothing()
    {
        var text = new TextContent("t", [1]);
        Resources.Register("Test/Shared", text);
        Assert.Same(text, ResourceManager.Instance.LoadRes<TextContent>("Test/Shared"));
        // The cached text is also an object, so the wider type gets the same instance.
        Assert.Same(text, ResourceManager.Instance.LoadRes<object>("Test/Shared"));

        // Registered under the same path as another type, but the path is cached already: not loaded again.
        Resources.Register("Test/Shared", new GameConfig());
        Assert.Null(ResourceManager.Instance.LoadRes<GameConfig>("Test/Shared"));
    }

    [Fact]
    public void A_missing_configuration_gives_nothing_and_is_looked_for_again_on_every_access()
    {
        Assert.Null(AbsentConfig.Instance);
        Assert.Null(AbsentConfig.Instance);
        var late = new AbsentConfig { Value = 7 };
        // A configuration is found under the folder plus the full type name, which for this nested
        // class contains a plus sign: Framework.Tests.ResourceTests+AbsentConfig.
        Resources.Register(AbsentConfig.ConfigFolder + typeof(AbsentConfig).FullName, late);
        Assert.Same(late, AbsentConfig.Instance);
    }

    [Fact]
    public void The_shipped_game_configuration_loads_and_keeps_the_purchase_off_without_asking_the_sdk_when_UseIAP_is_off()
    {
        var config = GameConfig.Instance;
        Assert.NotNull(config);
        Assert.False(config.IsDebug);
        Assert.Same(config, GameConfig.Instance);

        config.UseIAP = false;
        Assert.False(config.IsIAPOn);
        // Reading IsIAPOn while UseIAP is off must not bring a QorSDKManager into being. This
        // check stands before the lines that use the manager's Instance, so they cannot disturb
        // it.
        Assert.Null(EngineObject.FindObjectOfType<QorSDKManager>());

        config.UseIAP = true;
        Assert.Equal(QorSDKManager.Instance.IsIAPEnabled, config.IsIAPOn);
    }
}
