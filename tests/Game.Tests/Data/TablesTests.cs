/*
 * Covers the level and skin tables from three sides: how a row of text cells becomes data, how a
 * table copes with damaged or duplicate rows, and whether the shipped content keeps the rules the
 * game relies on. The parsing tests build rows by hand, while the content tests read the tables
 * through their static instances. A change to the sheets can therefore fail tests here without any
 * change to the code.
 */
using Engine;
using TestSupport;

namespace Game.Tests.Data;

public sealed class TablesTests : IDisposable
{
    /// <summary>
    /// No test reads this field; it is held for what its construction sets up and Dispose takes
    /// down again.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// IsType also fails on null, so a table that didn't load is reported here and not as a null
    /// reference later.
    /// </summary>
    private static TableLevel Levels => Assert.IsType<TableLevel>(TableLevel.Instance);

    private static TableSkin Skins => Assert.IsType<TableSkin>(TableSkin.Instance);

    private static SheetRowFactory Row => new();

    /// <summary>
    /// Numbers accept surrounding spaces, so " 3 " is 3, while an empty cell and "x" both become 0.
    /// The title keeps its spaces. "TRUE" locks the level and "1" does not. The second parse reuses
    /// the object and must overwrite the earlier values, Locked included.
    /// </summary>
    [Fact]
    public void A_level_row_reads_its_columns_in_order_with_blanks_as_zero_and_only_true_as_locked()
    {
        var level = new DataLevel();
        level.ParseData(Row.Of("4", "2", "Level_Title_4", "", " 3 ", "x", "", "TRUE"));
        Assert.Equal((4, 2, "Level_Title_4", 0, 3, 0, 0, true), (level.LevelID, level.LevelType, level.Title, level.TotalSeconds, level.MonsterCount, level.ItemCount, level.Cost, level.Locked));

        level.ParseData(Row.Of("5", "1", " Title ", "60", "1", "8", "2", "1"));
        Assert.Equal((" Title ", 60, 8, 2, false), (level.Title, level.TotalSeconds, level.ItemCount, level.Cost, level.Locked));
    }

    [Fact]
    public void A_skin_row_reads_its_columns_in_order()
    {
        var skin = new DataSkin();
        skin.ParseData(Row.Of("7", "1", "1", ""));
        Assert.Equal((7, 1, 1, 0), (skin.SkinID, skin.SkinType, skin.UnlockType, skin.Price));
    }

    [Fact]
    public void A_damaged_table_asset_reads_without_its_empty_rows()
    {
        var levels = Json.FromJson<TableLevel>("""{ "mDataList": [ null, { "LevelID": 2, "Cost": 5 }, null ] }""")!;
        Assert.Equal(1, levels.Count);
        // An index past the end gives an existing row instead of throwing: the table has one row
        // left, and index 7 returns it.
        Assert.Equal(2, levels[7].LevelID);
        Assert.Null(levels.GetData(3));

        var skins = Json.FromJson<TableSkin>("""{ "mDataList": null }""")!;
        Assert.Equal(0, skins.Count);
        Assert.Null(skins.GetData(1));
        Assert.Empty(skins.GetAll());
    }

    [Fact]
    public void GetData_finds_the_first_row_with_the_id_or_nothing()
    {
        var table = new TableSkin();
        // Two rows share id 2 and differ only in price, which shows which of them was found.
        table.mDataList.AddRange([new DataSkin { SkinID = 2, Price = 1 }, new DataSkin { SkinID = 2, Price = 2 }]);
        Assert.Equal(1, table.GetData(2)!.Price);
        Assert.Null(table.GetData(3));
        Assert.Null(Levels.GetData(999));
        Assert.Equal(12, Levels.GetData(12)!.LevelID);
    }

    [Fact]
    public void The_packed_tables_and_language_asset_match_their_sheets()
    {
        // Fails when a sheet was edited without running tools/ContentImport.
        foreach (var (file, json) in ContentPacker.PackAll(Application.ContentPath))
        {
            Assert.Equal(json, File.ReadAllText(Path.Combine(Application.ContentPath, file)));
        }
    }

    [Fact]
    public void The_levels_cover_every_type_grow_harder_and_start_with_the_tutorial()
    {
        var rows = Levels.GetAll();
        Assert.True(rows.Count >= 12);
        Assert.Equal([1, 2, 3, 4], rows.Select(r => r.LevelType).Distinct().Order());
        // Ids run from 1 without gaps in table order, so the level at index i has id i + 1, as the
        // messages below assume.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.LevelID));

        var tutorial = rows[0];
        Assert.Equal((1, 1, 0), (tutorial.LevelID, tutorial.LevelType, tutorial.Cost));
        Assert.True(tutorial.ItemCount > 6);
        Assert.False(tutorial.Locked);

        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].MonsterCount >= rows[i - 1].MonsterCount, $"monsters of level {i + 1}");
            Assert.True(rows[i].ItemCount >= rows[i - 1].ItemCount, $"items of level {i + 1}");
            Assert.True(rows[i].TotalSeconds >= rows[i - 1].TotalSeconds, $"time of level {i + 1}");
            Assert.True(rows[i].Cost >= rows[i - 1].Cost, $"cost of level {i + 1}");
            Assert.True(rows[i].Locked);
        }

        // The loop above lets neighbours be equal, so a flat table would pass it; comparing last
        // with first demands real growth.
        Assert.True(rows[^1].MonsterCount > tutorial.MonsterCount && rows[^1].ItemCount > tutorial.ItemCount && rows[^1].TotalSeconds > tutorial.TotalSeconds);

        // A win pays at least one diamond: every level opens within four wins per level before it.
        var spent = 0;
        for (var i = 1; i < rows.Count; i++)
        {
            // The sum runs from the second level on: level 2 may cost up to 4, levels 2 and 3
            // together up to 8. What a cheap level leaves over may be used by a later one.
            spent += rows[i].Cost;
            Assert.True(spent <= 4 * i, $"level {i + 1} needs {spent} diamonds in all after {i} levels");
        }
    }

    /// <summary>
    /// The first twelve rows must be of type 0, as companions take their skins from the top of the
    /// table.
    /// </summary>
    [Fact]
    public void The_skins_give_companions_twelve_rows_and_offer_both_ways_of_unlocking()
    {
        var rows = Skins.GetAll();
        Assert.True(rows.Count >= 16);
        Assert.Equal([0, 1], rows.Select(r => r.SkinType).Distinct().Order());
        Assert.All(rows.Take(12), r => Assert.Equal(0, r.SkinType));
        Assert.Contains(rows, r => r.UnlockType == DataSkin.UnlockByCoins && r.Price > 0);
        Assert.Contains(rows, r => r.UnlockType == DataSkin.UnlockByAdvert);
        Assert.Equal(rows.Count, rows.Select(r => r.SkinID).Distinct().Count());
        Assert.Equal(1, rows[0].SkinID);
        // Ties the table to the default record: the skin a new player owns has to be its first
        // row.
        Assert.True(PlayerData.Instance.HasSkin(rows[0].SkinID));
    }

    private sealed class SheetRowFactory
    {
        /// <summary>
        /// Each argument is one cell, so its place in the call is its column.
        /// </summary>
        public global::Framework.SheetRow Of(params string[] cells) => new(cells);
    }
}
