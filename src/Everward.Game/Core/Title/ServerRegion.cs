using Everward.Game.Core.Preferences;

namespace Everward.Game.Core.Title;

/// <summary>A region as it is stored, and the key of its name. All regions share one server address.</summary>
public sealed record ServerRegion(string Code, string NameKey)
{
    public const string Korean = "Korean";

    public static IReadOnlyList<ServerRegion> All { get; } =
    [
        new(Korean, "server_kr"),
        new("Chinese", "server_tw"),
        new("Japanese", "server_jp"),
        new("Asia", "server_asia"),
        new("test", "server_test"),
    ];

    public static string Stored => PrefsUtil.GetString(PrefKeys.Region, "");

    public static string NameKeyOf(string code) => All.FirstOrDefault(region => region.Code == code)?.NameKey ?? "select_server";
}
