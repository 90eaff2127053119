/*
 * Checks how a table loads rows from a CSV file, hands them out by index or as a list, and turns
 * cell text into values. The nested Row and Table are the smallest concrete pair the generic base
 * needs: ParseExcel fills mDataList by way of Row.ParseData, which reads cells through CellParse.
 * Tests about indexing and copying skip the file and build rows in memory with TableOf. The
 * parsing tests write their CSV into the test world's data folder, and the world is disposed after
 * each test.
 */
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class TableTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public sealed class Row : DataBase<Row>
    {
        public int Id;
        public string Name = string.Empty;

        /// <summary>
        /// Cells are taken by position, so the order here has to match the column order of the CSV
        /// text in the tests.
        /// </summary>
        public override void ParseData(SheetRow pCollection)
        {
            Id = CellParse.Int(pCollection[0]);
            Name = pCollection[1];
        }
    }

    public sealed class Table : TableBase<Table, Row, int>
    {
        public override Row? GetData(int pID) => mDataList.Find(r => r.Id == pID);
    }

    /// <summary>
    /// Ids equal positions, so a test can tell from a row's Id which index was really read.
    /// </summary>
    private static Table TableOf(int rows)
    {
        var table = new Table();
        for (var i = 0; i < rows; i++)
        {
            table.mDataList.Add(new Row { Id = i });
        }

        return table;
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    [InlineData(10, 9)]
    [InlineData(99, 9)]
    public void The_indexer_clamps_into_the_table(int index, int row) => Assert.Equal(row, TableOf(10)[index].Id);

    [Fact]
    public void An_empty_table_has_no_row_to_give()
    {
        var empty = TableOf(0);
        // With no rows there is no valid index to clamp to, so even 0 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => empty[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty[-1]);
    }

    [Fact]
    public void GetAll_is_a_new_list_of_the_same_rows()
    {
        var table = TableOf(3);
        var all = table.GetAll();
        Assert.Equal(table.mDataList, all);
        Assert.Same(table[1], all[1]);
        // Emptying the returned list must leave the table's Count at 3, while the Row objects
        // inside are shared, as the Same check shows.
        all.RemoveAt(0);
        all.Clear();
        Assert.Equal(3, table.Count);

        var none = TableOf(0).GetAll();
        Assert.Empty(none);
        Assert.NotSame(none, TableOf(0).GetAll());
    }

    [Fact]
    public void ParseExcel_reads_every_data_row_in_sheet_order_and_never_the_header()
    {
        var csv = Path.Combine(world.DataFolder, "rows.csv");
        File.WriteAllText(csv, "Id,Name\n5,five\n3,\"three, quoted\"\n9,nine\n1,\"say \"\"hi\"\"\"\n7,seven\n");
        // The table starts with two rows so that the test also proves parsing replaces old
        // content: five rows remain, not seven.
        var table = TableOf(2);
        table.ParseExcel(csv);

        Assert.Equal([5, 3, 9, 1, 7], table.mDataList.Select(r => r.Id));
        Assert.Equal(["five", "three, quoted", "nine", "say \"hi\"", "seven"], table.mDataList.Select(r => r.Name));
        // The logged figure is 6 for five data rows, because it includes the header line.
        Assert.Contains(world.Lines, l => l.Text.Contains("Table", StringComparison.Ordinal) && l.Text.Contains("rows: 6", StringComparison.Ordinal));
    }

    [Fact]
    public void A_short_row_reads_its_missing_cells_as_empty()
    {
        var csv = Path.Combine(world.DataFolder, "short.csv");
        File.WriteAllText(csv, "Id,Name\n4\n");
        var table = new Table();
        table.ParseExcel(csv);
        Assert.Equal((4, string.Empty), (table[0].Id, table[0].Name));
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted; a fraction, text or a number too large for an
    /// int gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12 ", 12)]
    [InlineData("+7", 7)]
    [InlineData("-3", -3)]
    [InlineData("", 0)]
    [InlineData("   ", 0)]
    [InlineData("1.5", 0)]
    [InlineData("abc", 0)]
    [InlineData("99999999999", 0)]
    public void Integer_cells_read_as_zero_unless_they_are_decimal_integers(string cell, int value) => Assert.Equal(value, CellParse.Int(cell));

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void Flag_cells_read_true_only_for_true_in_any_case(string cell, bool value) => Assert.Equal(value, CellParse.Bool(cell));
}
