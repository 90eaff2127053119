/*
 * Pins the resource paths that Const.Path builds from ids, including what it returns for level
 * types it doesn't know.
 */
namespace Game.Tests.Data;

public sealed class ConstPathTests
{
    /// <summary>
    /// Only type 1 has variants: (1, 4) gives Item_1_4, while (4, 9) drops the 9 and gives
    /// Item_4_1. Types 0 and 5 give the bare folder instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Templates/Items/Item_1_1")]
    [InlineData(1, 4, "Templates/Items/Item_1_4")]
    [InlineData(2, 4, "Templates/Items/Item_2_1")]
    [InlineData(3, 4, "Templates/Items/Item_3_1")]
    [InlineData(3, 1, "Templates/Items/Item_3_1")]
    [InlineData(4, 9, "Templates/Items/Item_4_1")]
    [InlineData(0, 1, "Templates/Items/")]
    [InlineData(5, 1, "Templates/Items/")]
    public void Items_use_the_spawner_index_only_on_level_type_one(int levelType, int index, string path) =>
        Assert.Equal(path, Const.Path.GetItem(levelType, index));

    /// <summary>
    /// Because type 3 reuses collector A, type 4 gets C and not D. Zero and negative types give the
    /// bare folder.
    /// </summary>
    [Theory]
    [InlineData(1, "Templates/Collectors/Collector_A")]
    [InlineData(2, "Templates/Collectors/Collector_B")]
    [InlineData(3, "Templates/Collectors/Collector_A")]
    [InlineData(4, "Templates/Collectors/Collector_C")]
    [InlineData(0, "Templates/Collectors/")]
    [InlineData(-1, "Templates/Collectors/")]
    public void Level_types_one_and_three_share_a_collector(int levelType, string path) =>
        Assert.Equal(path, Const.Path.GetCollector(levelType));

    /// <summary>
    /// Ids are written without padding, and GetFx takes the effect's whole name instead of a
    /// number.
    /// </summary>
    [Fact]
    public void Skin_level_and_effect_paths_carry_their_id()
    {
        Assert.Equal("Templates/Avatars/Avatar_12", Const.Path.GetAvatar(12));
        Assert.Equal("Sprites/SkinIcons/SkinIcon_3", Const.Path.GetSkinIcon(3));
        Assert.Equal("Sprites/Heads/Head_16", Const.Path.GetHeadIcon(16));
        Assert.Equal("Sprites/LevelIcons/LevelIcon_4", Const.Path.GetLevelIcon(4));
        Assert.Equal("Templates/Fx/Fx_Catch", Const.Path.GetFx("Fx_Catch"));
    }
}
