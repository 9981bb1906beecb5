using System.Globalization;
using System.Text;
using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>Reads the game's comma-separated master tables. The first line is a header; every
/// later line is one record, split into cells at every comma. A cell that holds commas (an English
/// list of effects) is written in double quotes, as a spreadsheet exports it, with "" for a quote
/// inside; a quote anywhere else is an ordinary character. Lines end
/// with LF, CR or CRLF, and a final line break adds no record. A malformed line stops the
/// reading with a <see cref="CsvFormatException"/> naming the resource, the line and the cell.</summary>
public static class CsvTable
{
    /// <summary>Every master table keeps its records' ids in this cell.</summary>
    public const int IdCell = 1;

    /// <summary>Builds one record per data line, in file order. A table without a header or without
    /// a record is refused like a malformed one: the game cannot run on an empty table. So is a
    /// second record with an id already taken: lookups by id would find only one of them.</summary>
    /// <param name="resourcePath">the resource the text came from, named in error messages</param>
    /// <param name="columns">the number of cells every data line must have</param>
    /// <param name="build">makes a record from exactly <paramref name="columns"/> cells; it reports
    /// a bad cell by throwing a <see cref="CsvFormatException"/> with the cell's index</param>
    /// <param name="idOf">the record's id, read from cell <see cref="IdCell"/>; null for a table without ids</param>
    public static List<T> Parse<T>(string resourcePath, string text, int columns, Func<string[], T> build,
        Func<T, int>? idOf = null)
    {
        var records = new List<T>();
        var lineOfId = new Dictionary<int, int>();
        using var reader = new StringReader(text);
        if (reader.ReadLine() == null) throw new CsvFormatException(resourcePath, 1, 0, "the table is empty");
        var lineNumber = 1;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            lineNumber++;
            T record;
            try
            {
                record = build(SplitCells(line, columns));
            }
            catch (CsvFormatException e) when (e.Resource == null)
            {
                throw e.At(resourcePath, lineNumber);
            }
            if (idOf?.Invoke(record) is { } id && !lineOfId.TryAdd(id, lineNumber))
                throw new CsvFormatException(resourcePath, lineNumber, IdCell, $"id {id} is already the id of line {lineOfId[id]}");
            records.Add(record);
        }
        if (records.Count == 0) throw new CsvFormatException(resourcePath, 2, 0, "the table has a header but no records");
        return records;
    }

    /// <summary>Cell <paramref name="cell"/> of a row as an integer of 0 or more.</summary>
    public static int NonNegativeInt(string[] cells, int cell) => ParseNonNegativeInt(cells[cell], cell);

    /// <summary>Cell <paramref name="cell"/> of a row as a float of 0 or more.</summary>
    public static float NonNegativeFloat(string[] cells, int cell) =>
        ParseFloat(cells[cell], cell) is var value && value >= 0 ? value : throw Negative(cells[cell], cell);

    /// <summary>A plain decimal integer, optionally signed; <paramref name="cell"/> is named if it is not one.</summary>
    public static int ParseInt(string text, int cell) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new CsvFormatException(cell, $"{Quoted(text)} is not an integer");

    /// <summary>As <see cref="ParseInt"/>, and refused when below 0.</summary>
    public static int ParseNonNegativeInt(string text, int cell) =>
        ParseInt(text, cell) is var value && value >= 0 ? value : throw Negative(text, cell);

    /// <summary>A decimal number with an optional point and sign (never a comma, whatever the
    /// device's language); <paramref name="cell"/> is named if it is not one.</summary>
    public static float ParseFloat(string text, int cell) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new CsvFormatException(cell, $"{Quoted(text)} is not a number");

    /// <summary>Cell <paramref name="cell"/> of a row as a text the player reads, refused when empty
    /// or blank: a screen would show nothing where a name or a description belongs.</summary>
    public static string ShownText(string[] cells, int cell) =>
        string.IsNullOrWhiteSpace(cells[cell]) ? throw new CsvFormatException(cell, "the text is empty") : cells[cell];

    /// <summary>A cell's text as an error message shows it: quoted, printable and cut short, as a
    /// damaged table may hold anything.</summary>
    public static string Quoted(string text) => $"\"{LogText.Excerpt(text)}\"";

    private static CsvFormatException Negative(string text, int cell) =>
        new(cell, $"{Quoted(text)} is negative, which this column cannot be");

    private static string[] SplitCells(string line, int columns)
    {
        if (line.Length == 0) throw new CsvFormatException(0, "empty line");
        var cells = new List<string>(columns);
        int position = 0;
        while (true)
        {
            bool quoted = position < line.Length && line[position] == '"';
            position = quoted ? ReadQuoted(line, position, cells) : ReadPlain(line, position, cells);
            if (position == line.Length) break;
            position++;
        }
        if (cells.Count != columns)
            throw new CsvFormatException(Math.Min(cells.Count, columns),
                $"expected {columns} cells, found {cells.Count}");
        return [.. cells];
    }

    /// <returns>where the cell ends: the comma after it or the line's end</returns>
    private static int ReadPlain(string line, int start, List<string> cells)
    {
        int end = line.IndexOf(',', start);
        if (end < 0) end = line.Length;
        cells.Add(line[start..end]);
        return end;
    }

    /// <returns>as <see cref="ReadPlain"/>, past the closing quote</returns>
    private static int ReadQuoted(string line, int start, List<string> cells)
    {
        var text = new StringBuilder();
        for (int i = start + 1; i < line.Length; i++)
        {
            if (line[i] != '"')
            {
                text.Append(line[i]);
                continue;
            }
            if (i + 1 < line.Length && line[i + 1] == '"')
            {
                text.Append('"');
                i++;
                continue;
            }
            if (i + 1 < line.Length && line[i + 1] != ',')
                throw new CsvFormatException(cells.Count, "a quoted cell goes on after its closing quote");
            cells.Add(text.ToString());
            return i + 1;
        }
        throw new CsvFormatException(cells.Count, "a quoted cell has no closing quote");
    }
}

/// <summary>A master table line that cannot be read. Records throw it with the bad cell alone;
/// <see cref="CsvTable.Parse"/> adds the resource and the line before passing it on.</summary>
public sealed class CsvFormatException : FormatException
{
    /// <summary>The resource path, or null while the line is not yet known.</summary>
    public string? Resource { get; }

    /// <summary>1-based line number in the resource (the header is line 1); 0 while unknown.</summary>
    public int LineNumber { get; }

    /// <summary>0-based index of the offending cell. For a line with the wrong number of cells,
    /// the first missing or the first extra one.</summary>
    public int Cell { get; }

    /// <summary>What is wrong with the cell, without the location.</summary>
    public string Reason { get; }

    public CsvFormatException(int cell, string reason)
        : base($"cell {cell}: {reason}")
    {
        Cell = cell;
        Reason = reason;
    }

    /// <param name="lineNumber">0 when the fault is the whole table's, such as its absence</param>
    public CsvFormatException(string resource, int lineNumber, int cell, string reason)
        : base(lineNumber == 0 ? $"\"{resource}\": {reason}" : $"\"{resource}\" line {lineNumber}, cell {cell}: {reason}")
    {
        Resource = resource;
        LineNumber = lineNumber;
        Cell = cell;
        Reason = reason;
    }

    internal CsvFormatException At(string resource, int lineNumber) => new(resource, lineNumber, Cell, Reason);
}
