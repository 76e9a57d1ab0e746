using Everward.Model.Numbers;

namespace Everward.Server.Population;

/// <summary>Names for computer players and their guilds. All obey the rule that people's names do.</summary>
static class NameBook
{
    const int HighestSuffix = 99;

    /// <summary>Each style pairs a first half with a second half.</summary>
    static readonly (string[] First, string[] Second)[] Styles =
    [
        (Words("Ash Dawn Dusk Ember Frost Gale Iron Lucky Misty Moon Moss Night Oak Rain Rune Sky Snow Star Storm Sun"),
         Words("Bard Bear Blade Crow Fang Finch Fox Hare Hawk Heart Leaf Lynx Moth Owl Song Spark Wolf Wren")),
        (Words("Aer Bel Cor Dar Eli Fen Gal Hal Isa Jor Kae Lio Mar Nor Ori Per Ros Syl Tam Val Wyn Zel"),
         Words("a an ara en ette ia ian iel in is ius o on ora ric wen")),
        (Words("달빛 새벽 푸른 졸린 용감한 행운의 구름 별빛 겨울 작은"), Words("토끼 검사 여우 고양이 기사 나그네 마녀 곰")),
        (Words("月の 星の 風の 雪の 森の ねむい 朝の"), Words("うさぎ 剣士 きつね ねこ 旅人 たぬき")),
        (Words("青雲 流星 孤月 清風 白夜 紫電"), Words("劍客 遊俠 行者 小仙 書生")),
    ];

    /// <summary>Latin names are the most common, as every player can read them.</summary>
    static readonly int[] StyleShares = [0, 0, 0, 1, 1, 2, 3, 4];

    public static IReadOnlyList<string> Guilds { get; } = Words(
        "Daybreak Wayfarers Moonlit Emberfall IronOath Starward NightOwls Evergreen Tailwind Hearthside " +
        "LongRoad Lanterns SilverFern TeaBreak 은하수 새벽기사단 星降る丘 逍遙閣");

    /// <summary>An endless run of nicknames, all different.</summary>
    public static IEnumerable<string> Nicknames(Pcg random)
    {
        var used = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (true)
        {
            var (first, second) = Styles[random.Pick(StyleShares)];
            var name = random.Pick(first) + random.Pick(second);
            if (used.Contains(name)) name += random.Range(1, HighestSuffix + 1);
            if (Accounts.Names.IsValid(name) && used.Add(name)) yield return name;
        }
    }

    static string[] Words(string text) => text.Split(' ');
}
