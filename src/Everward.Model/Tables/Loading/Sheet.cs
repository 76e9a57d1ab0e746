/*
 * Reads CSV text into a header and its data lines, each tagged with its file and row number for
 * error messages. ReadAll finds a table's files and hands each to Parse, which drops blank and
 * comment lines and takes the first line left as the header.
 */
using nietras.SeparatedValues;

namespace Everward.Model.Tables.Loading;

/// <summary>One CSV file as plain text: its header, and its lines without blanks and comments.</summary>
sealed record Sheet(SheetLine Header, IReadOnlyList<SheetLine> Lines)
{
    /// <summary>
    /// The reader's own header and column count handling is off because comments and blank lines
    /// may precede the header and have any number of cells; Parse checks the count itself.
    /// </summary>
    static readonly SepReaderOptions Options =
        new(new Sep(',')) { HasHeader = false, Unescape = true, DisableColCountCheck = true };

    public static Sheet Parse(string file, string text)
    {
        var lines = new List<SheetLine>();
        using var reader = Options.FromText(text);
        foreach (var row in reader)
        {
            var source = new SourceLine(file, row.RowIndex + 1);
            if (row.Span.Contains('\n'))
                throw new TableException(source, null, @"a quote is not closed on this line (write \n for a line break)");
            // The whitespace test is also true for an empty row, so the first character is read
            // only when there is one.
            if (row.Span.IsWhiteSpace() || row.Span[0] == '#') continue;
            var line = new SheetLine(source, row[..].ToStringsArray());
            // The pattern fails while the list is empty, which lets the header itself through.
            if (lines is [var header, ..] && line.Cells.Length != header.Cells.Length)
                throw new TableException(line.Source, null, $"{line.Cells.Length} cells under {header.Cells.Length} columns");
            lines.Add(line);
        }

        return lines.Count > 0 ? new(lines[0], lines[1..]) : throw new TableException(new(file, 1), null, "there is no header");
    }

    /// <summary>The sheets of a table: its own file, then the files of its folder in name order.</summary>
    public static IReadOnlyList<Sheet> ReadAll(string folder, string table)
    {
        var path = Path.Combine(folder, table);
        string[] single = File.Exists(path + ".csv") ? [path + ".csv"] : [];
        var several = Directory.Exists(path) ? Directory.GetFiles(path, "*.csv") : [];
        return [.. single.Concat(several.Order(StringComparer.Ordinal)).Select(file => Parse(file, File.ReadAllText(file)))];
    }
}

sealed record SheetLine(SourceLine Source, string[] Cells);
