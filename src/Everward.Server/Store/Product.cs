using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.World;

namespace Everward.Server.Store;

/// <summary>The terms on which a row of the store table is sold.</summary>
readonly record struct Product(StoreInfo Row)
{
    public const string Direct = "direct";
    public const string ByMail = "post";
    public const string RemovesAds = "ad";
    public const string ResetsNick = "nick";

    const string ForEver = "un";
    const int MostAtOnce = 100;

    /// <summary>None for a product that is paid by watching an advertisement.</summary>
    public MoneyType Currency => Currencies.FromKey(Row.goods);

    /// <summary>The list carries whole prices, and the client multiplies them in single precision.</summary>
    public int UnitPrice => (int)Row.cost;

    public string Delivery => Row.ret.Length > 0 ? Row.ret : IsOneTime ? ByMail : Direct;

    /// <summary>"day", "week", "month" or "un"; empty for a product without a limit.</summary>
    public string Period => Row.buytype is "day" or "week" or "month" or ForEver ? Row.buytype : IsOneTime ? ForEver : "";

    /// <summary>Units per period; without a period, units per purchase.</summary>
    public int Limit => IsOneTime ? 1 : Period.Length > 0 ? Row.uncnt : MostAtOnce;

    public bool IsSoldSingly => Row.ispackage || Row.ptype == "v" || Row.type == "package";

    public bool IsGuildProduct => Row.basecat == "guild";

    public bool IsEventPass => Row.basecat == "pass" && Row.code.Contains("event", StringComparison.Ordinal);

    /// <summary>Passes and timed offers, which the client sells from its own table without asking for the list.</summary>
    bool IsOneTime => Row.basecat is "pass" or "time";

    public double PriceOf(int count) => Currency == MoneyType.None ? 0 : (float)UnitPrice * count;

    public List<DBData.GoodsItem> GoodsOf(int count) =>
        [.. Row.Rewards.Select(line => (line with { Count = line.Count * count }).ToGoodsItem())];

    public DateTime? PeriodStart(DateTime now) => Period switch
    {
        "day" => now.Date,
        "week" => now.StartOfWeek(),
        "month" => now.StartOfMonth(),
        ForEver => DateTime.MinValue,
        _ => null,
    };
}
