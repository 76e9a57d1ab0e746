using Everward.Game.Core;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>How much of a stir an item makes when its card is turned.</summary>
/// <param name="Pause">Seconds for which the next card is held back.</param>
public sealed record RevealStyle(float ShakeSeconds, float ShakeMagnitude, string Sound, float Pause = 0)
{
    public static readonly RevealStyle Ordinary = new(0.12f, 2.1f, "뽑기일반");

    /// <summary>What a card with a pause is reckoned to take beyond it.</summary>
    const float PauseMargin = 0.05f;

    static readonly RevealStyle Epic = new(0.12f, 3.1f, "뽑기영웅");

    static readonly Dictionary<string, RevealStyle> ByGrade = new()
    {
        ["영웅"] = Epic,
        ["스킬영웅"] = Epic,
        ["전설"] = new(0.25f, 4.1f, "뽑기전설", 0.4f),
        ["스킬전설"] = new(0.25f, 3.1f, "뽑기전설", 0.2f),
        ["신화"] = new(0.12f, 3.1f, "뽑기신화", 0.3f),
        ["스킬신화"] = new(0.25f, 4.1f, "뽑기신화", 0.3f),
    };

    public static RevealStyle Of(DBData.GoodsItem line) =>
        ByGrade.GetValueOrDefault(GameUtil.GetGrade(line.type, line.code), Ordinary);

    /// <summary>The seconds to allow for a batch's reveal and a look at the result.</summary>
    public static float Duration(IEnumerable<DBData.GoodsItem> lines, bool isFast, bool isSummed)
    {
        var (step, tail) = (isFast ? 0.01f : 0.03f, isFast == isSummed ? 0.5f : 0.7f);
        return lines.Select(Of).Sum(style => style.Pause > 0 ? style.Pause + PauseMargin : step) + tail;
    }
}
