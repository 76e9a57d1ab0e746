using System.Globalization;

namespace Everward.Model.Tables;

/// <summary>A product of the store. What the server says of it (its price, purchases made) is not kept here.</summary>
public sealed record StoreInfo : Row
{
    public string index { get; init; } = "";

    /// <summary>Above 0, the best stage to pass or, for guild products, the guild level to reach.</summary>
    public int limitValue { get; init; }

    /// <summary>The store tab.</summary>
    public string basecat { get; init; } = "";

    public bool isOpen { get; init; }
    public string cat { get; init; } = "";
    public string code { get; init; } = "";
    public LocalText name { get; init; } = LocalText.Empty;
    public LocalText desc { get; init; } = LocalText.Empty;

    /// <summary>The currency of the price; "ad_free" for a product paid by watching an advertisement.</summary>
    public string goods { get; init; } = "";

    /// <summary>The period of the purchase limit: "day", "week", "month" or "un" (for ever).</summary>
    public string buytype { get; init; } = "";

    /// <summary>Purchases allowed per period.</summary>
    public int uncnt { get; init; }

    public float cost { get; init; }
    public string ico_forder { get; init; } = "";
    public string itemTier { get; init; } = "";
    public string itemGrade { get; init; } = "";
    public string itemCount { get; init; } = "";
    public string ico_path { get; init; } = "";
    public string sale { get; init; } = "";

    /// <summary>The goods, one "type=code=count" a line.</summary>
    public string itemText { get; init; } = "";

    /// <summary>"default", "adfree" or "package".</summary>
    public string type { get; init; } = "";

    public bool ispackage { get; init; }

    /// <summary>How the server delivers it: "direct", "post", "nick" or "ad".</summary>
    public string ret { get; init; } = "";

    /// <summary>"v" for a product that is bought without the quantity slider.</summary>
    public string ptype { get; init; } = "";

    public IReadOnlyList<Reward> Rewards => [.. itemText.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ParseLine)];

    Reward ParseLine(string line) =>
        line.Split('=') is [var kind, var item, var text] && double.TryParse(text, CultureInfo.InvariantCulture, out var count)
            ? new(kind, item, count)
            : throw new TableException(Source, nameof(itemText), $"'{line}' is not of the form type=code=count");
}

public sealed class StoreInfoData(IReadOnlyList<StoreInfo> rows) : Table<StoreInfo>(rows)
{
    readonly RowIndex<string, StoreInfo> byCode = new(rows, row => row.code);
    readonly RowIndex<string, StoreInfo> byIndex = new(rows, row => row.index);

    public StoreInfo? GetByCode(string code) => byCode.First(code);

    public StoreInfo? GetByIndex(string index) => byIndex.First(index);
}
