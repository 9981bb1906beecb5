using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class CsvTableTests
{
    /// <summary>
    /// Only a label for error messages; the text to parse is passed in directly and no file is
    /// read.
    /// </summary>
    private const string Resource = "CSV/Test";

    /// <summary>
    /// The bar shows where one cell ends and the next begins, so a comma kept inside a cell stays
    /// visible in the result.
    /// </summary>
    private static List<string> Rows(string text) =>
        CsvTable.Parse(Resource, text, 2, cells => string.Join("|", cells));

    /// <summary>
    /// Line ends may be LF, CRLF or a lone CR, even mixed in one text as in the last case, and the
    /// final one may be missing.
    /// </summary>
    [Theory]
    [InlineData("h,h\n1,x\n2,y\n")]
    [InlineData("h,h\n1,x\n2,y")]
    [InlineData("h,h\r\n1,x\r\n2,y\r\n")]
    [InlineData("h,h\r\n1,x\r\n2,y")]
    [InlineData("h,h\r1,x\r2,y\r")]
    [InlineData("h,h\r\n1,x\n2,y\r")]
    public void Every_line_ending_gives_the_same_records(string text) =>
        Assert.Equal(["1|x", "2|y"], Rows(text));

    [Theory]
    [InlineData("", 1, "the table is empty")]
    [InlineData("h,h", 2, "the table has a header but no records")]
    [InlineData("h,h\n", 2, "the table has a header but no records")]
    [InlineData("h,h\r\n", 2, "the table has a header but no records")]
    public void An_empty_or_header_only_table_is_refused_naming_the_table(string text, int line, string reason)
    {
        var e = Assert.Throws<CsvFormatException>(() => Rows(text));

        Assert.Equal((Resource, line, reason), (e.Resource, e.LineNumber, e.Reason));
    }

    [Fact]
    public void The_header_is_skipped_even_when_it_looks_like_data() =>
        Assert.Equal(["2|y"], Rows("1,x\n2,y\n"));

    /// <summary>
    /// A line holding just a comma is a record of two empty cells, which sets it apart from an
    /// empty line.
    /// </summary>
    [Fact]
    public void Empty_cells_are_empty_strings() =>
        Assert.Equal(["|", "a|"], Rows("h,h\n,\na,\n"));

    /// <summary>
    /// A CRLF counts as one line end. For a wrong count the cell is the first one missing or the
    /// first one too many: "2" alone reports cell 1, and "1,x,z,w" reports cell 2.
    /// </summary>
    [Theory]
    [InlineData("h,h\n1,x\n\n2,y\n", 3, 0, "empty line")]
    [InlineData("h,h\n1,x\n2,y\n\n", 4, 0, "empty line")]
    [InlineData("h,h\r\n1,x\r\n\r\n2,y", 3, 0, "empty line")]
    [InlineData("h,h\n1,x\n2\n", 3, 1, "expected 2 cells, found 1")]
    [InlineData("h,h\n1,x,z,w\n", 2, 2, "expected 2 cells, found 4")]
    public void A_malformed_line_is_reported_with_its_resource_line_and_cell(
        string text, int line, int cell, string reason)
    {
        var e = Assert.Throws<CsvFormatException>(() => Rows(text));

        Assert.Equal((Resource, line, cell, reason), (e.Resource, e.LineNumber, e.Cell, e.Reason));
        Assert.Equal($"\"{Resource}\" line {line}, cell {cell}: {reason}", e.Message);
    }

    [Fact]
    public void A_bad_cell_reported_by_the_builder_gets_the_line_added()
    {
        // The builder knows only the cell and the reason; Parse has to add the table name and the
        // line, here 3 because the second record fails.
        var e = Assert.Throws<CsvFormatException>(() => CsvTable.Parse(Resource, "h,h\n1,x\n2,y\n", 2,
            cells => cells[0] == "2" ? throw new CsvFormatException(1, "no y here") : cells[1]));

        Assert.Equal($"\"{Resource}\" line 3, cell 1: no y here", e.Message);
    }

    /// <summary>
    /// Quotes count only at the start of a cell, where a doubled quote stands for one. In the last
    /// case the quote comes after a letter, so the comma still splits.
    /// </summary>
    [Theory]
    [InlineData("h,h\n\"a,b\",x\n", "a,b|x")]
    [InlineData("h,h\nx,\"a, b, c\"\n", "x|a, b, c")]
    [InlineData("h,h\n\"say \"\"hi\"\"\",\"\"\n", "say \"hi\"|")]
    [InlineData("h,h\na\"b,c\"\n", "a\"b|c\"")]
    public void A_quoted_cell_keeps_its_commas_and_a_quote_elsewhere_is_a_character(string text, string record) =>
        Assert.Equal([record], Rows(text));

    [Theory]
    [InlineData("h,h\nx,\"a,b\n", 1, "a quoted cell has no closing quote")]
    [InlineData("h,h\n\"a\"b,x\n", 0, "a quoted cell goes on after its closing quote")]
    [InlineData("h,h\n\"a,b\",x,y\n", 2, "expected 2 cells, found 3")]
    public void A_broken_quoted_cell_is_reported_with_its_line_and_cell(string text, int cell, string reason)
    {
        // In the third case the quoted comma does not split, so three cells are found and not
        // four.
        var e = Assert.Throws<CsvFormatException>(() => Rows(text));

        Assert.Equal((Resource, 2, cell, reason), (e.Resource, e.LineNumber, e.Cell, e.Reason));
    }
}
