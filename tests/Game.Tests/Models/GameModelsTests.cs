/*
 * Checks the models that GameModels.RegisterAll makes available by path: skins, items, collectors,
 * props and effects. Most tests read the registered template itself through Template, so they see
 * the state that new copies start from. The two that need movement instantiate a copy and let the
 * test world run frames before they read its animator.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Models;

public sealed class GameModelsTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// Runs before each test case, since the lookups in Template depend on it.
    /// </summary>
    public GameModelsTests() => GameModels.RegisterAll();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A path with nothing behind it fails here with the path in the message, before a test touches
    /// the missing model.
    /// </summary>
    private static SceneObject Template(string path) => Resources.Load<SceneObject>(path) ?? throw new Xunit.Sdk.XunitException($"nothing registered at {path}");

    /// <summary>
    /// Skin ids start at 1, not 0, and the upper end matches the sixteen looks counted below.
    /// </summary>
    public static TheoryData<int> SkinIds => [.. Enumerable.Range(1, 16)];

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_skin_has_an_animated_model_with_every_state(int skinId)
    {
        var model = Template(Const.Path.GetAvatar(skinId));
        var animator = model.GetComponent<Animator>();
        // The null-conditional lets one assertion cover both a missing animator and an animator
        // without a controller.
        Assert.NotNull(animator?.Controller);
        foreach (var state in new[] { Const.Model.AnimRun, Const.Model.AnimIdle, Const.Model.AnimCaught, Const.Model.AnimAttack, Const.Model.AnimDeath, Const.Model.AnimWin })
        {
            Assert.True(animator.HasState(state), state);
        }

        // Single also fails if two clips carry the run name, so the footsteps are counted on the
        // one clip there is.
        var run = animator.Controller.AnimationClips.Single(c => c.Name == Const.Model.AnimRun);
        Assert.Equal(2, run.Events.Count(e => e.FunctionName == Const.Model.EventFootstep));
    }

    [Fact]
    public void Skins_look_different_from_each_other()
    {
        var looks = SkinStyles.Styles.Select(s => (s.Body, s.Hat)).ToList();
        Assert.Equal(16, looks.Distinct().Count());
        // Stricter than the pair check above: sixteen different hats mean that no two looks share
        // one, even when their bodies differ.
        Assert.Equal(16, SkinStyles.Styles.Select(s => s.Hat).Distinct().Count());
    }

    [Fact]
    public void A_skin_model_plays_its_clips_on_its_bones_when_instantiated()
    {
        var skin = EngineObject.Instantiate(Template(Const.Path.GetAvatar(3)));
        var animator = skin.GetComponent<Animator>()!;
        // No clip has been asked for yet, so idle must be the state the animator enters by itself.
        world.Frames(2);
        Assert.Equal(Const.Model.AnimIdle, animator.CurrentState);
        var leg = skin.GetComponentsInChildren<Transform>().First(t => t.SceneObject.Name == "LegL");
        animator.Play(Const.Model.AnimRun);
        // A quarter of the way into the run the leg must be more than 20 degrees from unrotated,
        // which shows that the clip really turns the bone named LegL on the copy.
        world.Host.RunSeconds(CharacterAnimations.RunLength * 0.25f);
        Assert.True(Rotations.Angle(leg.LocalRotation, Quaternion.Identity) > 20f);
    }

    /// <summary>
    /// Level type 1 has four kinds of item, while types 2 to 4 have one each, so their index is 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void Items_of_every_level_type_can_be_touched(int levelType, int index)
    {
        var item = Template(Const.Path.GetItem(levelType, index));
        Assert.Equal(Const.Model.TagItem, item.Tag);
        Assert.Equal(Const.Model.LayerItem, item.Layer);
        Assert.True(item.GetComponent<Collider>()!.IsTrigger);
        // Inactive children count too, so an item whose visible parts start switched off still
        // passes.
        Assert.NotEmpty(item.GetComponentsInChildren<ModelRenderer>(includeInactive: true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_level_type_has_a_touchable_collector(int levelType)
    {
        var collector = Template(Const.Path.GetCollector(levelType));
        Assert.Equal(Const.Model.TagCollector, collector.Tag);
        Assert.True(collector.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void Machine_has_three_rows_of_lights_all_off_and_tower_a_dark_beacon()
    {
        // Collector type 2 is the machine and type 4, further down, the tower. Both are read as
        // templates, so the lights checked here are off before any game code has run.
        var model = Template(Const.Path.GetCollector(2)).Transform.Find(Const.Model.ModelRoot)!;
        for (var row = 1; row <= 3; row++)
        {
            var group = model.Find("LightRow" + row)!;
            // Filters by name prefix so that other children of the row, if it has them, do not
            // upset the count.
            var lights = group.Children.Where(c => c.SceneObject.Name.StartsWith(CollectorModels.LightName, StringComparison.Ordinal)).ToList();
            Assert.Equal(CollectorModels.LightsPerRow, lights.Count);
            // Each light must be off by its own flag; an inactive parent would not satisfy this.
            Assert.All(lights, l => Assert.False(l.SceneObject.ActiveSelf));
        }

        var beacon = Template(Const.Path.GetCollector(4)).Transform.Find(Const.Model.ModelRoot)!.Find(CollectorModels.BeaconName)!;
        Assert.False(beacon.SceneObject.ActiveSelf);
    }

    public static TheoryData<string> PropPaths =>
    [
        Const.Model.HideBoxPath,
        Const.Model.GuideArrowPath,
        Const.Model.WarningSignPath,
        Const.Model.MonsterRealPath,
        Const.Model.MonsterFakePath,
        Const.Path.GetFx(Const.Model.FxHide),
        Const.Path.GetFx(Const.Model.FxHit),
        Const.Path.GetFx(Const.Model.FxWin),
    ];

    /// <summary>
    /// One visible part anywhere in the model is enough, and hidden ones count, so this proves that
    /// a path leads to a real model and not how it looks.
    /// </summary>
    [Theory]
    [MemberData(nameof(PropPaths))]
    public void Props_monsters_and_effects_are_registered(string path) =>
        Assert.NotEmpty(Template(path).GetComponentsInChildren<ModelRenderer>(includeInactive: true));

    [Fact]
    public void Effects_play_their_clip_as_soon_as_they_are_spawned()
    {
        var fx = EngineObject.Instantiate(Template(Const.Path.GetFx(Const.Model.FxHit)));
        // One frame passes without a call to Play, so the effect must enter its play state on its
        // own once spawned.
        world.Frames(1);
        Assert.Equal(EffectModels.PlayState, fx.GetComponent<Animator>()!.CurrentState);
    }
}
