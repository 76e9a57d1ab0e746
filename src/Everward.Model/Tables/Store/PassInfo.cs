namespace Everward.Model.Tables;

/// <summary>A step of a pass.</summary>
public sealed record PassInfo : Row
{
    /// <summary>From 0, running on through all passes of the type.</summary>
    public int index { get; init; }

    public int subindex { get; init; }
    public string type { get; init; } = "";

    /// <summary>Also the code of the store product that buys the pass.</summary>
    public string passcode { get; init; } = "";

    /// <summary>The best stage, hero level or event pass coins to reach.</summary>
    public int condition { get; init; }

    public string freeGoodsType { get; init; } = "";
    public string freeGoodsCode { get; init; } = "";
    public int freeGoodsCount { get; init; }
    public string payGoodsType { get; init; } = "";
    public string payGoodsCode { get; init; } = "";
    public int payGoodsCount { get; init; }

}

public sealed class PassInfoData(IReadOnlyList<PassInfo> rows) : Table<PassInfo>(rows)
{
    readonly RowIndex<string, PassInfo> byKind = new(rows, row => row.type);
    readonly RowIndex<string, PassInfo> byCode = new(rows, row => row.passcode);

    public IReadOnlyList<PassInfo> GetPassInfoData(string kind) => byKind.All(kind);

    public IReadOnlyList<PassInfo> GetPassCodeData(string code) => byCode.All(code);
}
