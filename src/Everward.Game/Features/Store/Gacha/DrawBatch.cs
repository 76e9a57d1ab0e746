using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>One batch of draws, from the request to the save. It runs to its end even if its screen is closed.</summary>
public sealed class DrawBatch(DrawKind kind, int count, DrawPrice price)
{
    /// <summary>Larger batches show each item once, with its total.</summary>
    public const int MostShownSingly = 99;

    static readonly string[] ArmourSlots = ["armor", "gloves", "shoes"];

    readonly int favoured = SkillPickUp.Chosen;
    readonly List<int> candidates = SkillPickUp.Candidates;
    readonly List<string> pickUpLog = [];

    /// <param name="drawn">Given the lines to reveal, once they have been granted.</param>
    public void Start(Action<List<DBData.GoodsItem>> drawn, Action saved, Action failed) => NetworkManager.API.DrawGacha(
        indices =>
        {
            var lines = LinesOf(indices);
            var changes = NetworkManager.API.AddItems(new(), [.. lines.Select(line => line with { })]);
            drawn(count <= MostShownSingly ? lines : [.. changes.item]);
            var missions = QuestManager.Instance.AddQuestProgressPoint(kind.Key, count);
            var log = string.Concat(pickUpLog);
            NetworkManager.API.SaveGachaDetail(_ => saved(), _ => failed(), changes, missions, kind.Key, log);
        },
        _ => failed(), kind.Key, count, price.IsTicket);

    List<DBData.GoodsItem> LinesOf(IEnumerable<string> indices)
    {
        List<DBData.GoodsItem> lines =
            [.. indices.Select(CodeOf).OfType<string>().Select(code => DBData.GoodsItem.Of(kind.GoodsType, code, 1))];
        var constants = TableManager.Instance.CommonData;
        if (kind == DrawKind.Orb && constants.GetCommonKeyTypeData("gachaCost", $"orb{count}") is { } bonus)
            lines.Add(DBData.GoodsItem.Of(MoneyType.OrbStone, Math.Truncate(bonus.value2)));
        return lines;
    }

    string? CodeOf(string drawn)
    {
        // Every line rolls its slot, readable or not, so that one unreadable line does not shift the slots of the rest.
        var slot = kind == DrawKind.Equip ? ArmourSlots[RandUtil.Range(0, ArmourSlots.Length)] : null;
        if (!int.TryParse(drawn, CultureInfo.InvariantCulture, out var index)) return null;
        if (slot is not null) return kind.CodeAt(index, slot);
        return kind.CodeAt(kind == DrawKind.Skill && SkillPickUp.Replaces(index, favoured) ? PickAgain(index) : index);
    }

    /// <summary>
    /// A second pick that names no skill, as without candidates, leaves the skill that the server drew: the draw is paid
    /// for and must give something.
    /// </summary>
    int PickAgain(int drawn)
    {
        var picked = SkillPickUp.GetWeightedRandom(candidates, favoured, RandUtil.Range(0f, 1f));
        if (DrawKind.Skill.CodeAt(picked) is null) picked = drawn;
        pickUpLog.Add($" {drawn}>{picked}");
        return picked;
    }
}
