namespace Everward.Model.Tables;

/// <summary>
/// A Sorvance stat item ("stat"), or the row whose record holds the tier ("sorvUp") or the ladder level ("level").
/// </summary>
public sealed record SorvanceInfo : Row
{
    public int index { get; init; }
    public string ico_path { get; init; } = "";
    public string type { get; init; } = "";
    public string stat { get; init; } = "";
    public LocalText name { get; init; } = LocalText.Empty;
    public double statValue { get; init; }
    public double cost { get; init; }
    public int maxLv { get; init; }
}

public sealed class SorvanceInfoData(IReadOnlyList<SorvanceInfo> rows) : Table<SorvanceInfo>(rows);
