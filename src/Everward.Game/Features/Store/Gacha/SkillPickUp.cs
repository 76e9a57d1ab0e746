using System.Globalization;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The skill that the player favours: a draw of any other top skill has an even chance of turning into it.</summary>
public static class SkillPickUp
{
    /// <summary>The skill draws after which the choice is offered.</summary>
    public const int DrawsNeeded = 5000;

    /// <summary>The range of <c>TotalIndex</c> that is picked again.</summary>
    public const int FirstIndex = 33;
    const int LastIndex = 99;

    public const float Chance = 0.5f;

    const string Preference = "saved_skill_pickup_gacha";
    const string ListKey = "skillPickUpIndex";

    /// <summary>The <c>TotalIndex</c> of the favoured skill, or 0.</summary>
    public static int Chosen => PrefsUtil.GetInt(Preference);

    /// <summary>What the weighted choice yields without candidates; it names no skill.</summary>
    public const int NoCandidate = -1;

    /// <summary>
    /// The skills that a second pick may turn into. An entry that is not a whole number names no skill and is left out,
    /// so that one slip in the list cannot break the draws that come while it stands.
    /// </summary>
    public static List<int> Candidates =>
    [
        .. (TableManager.Instance.CommonData.GetCommonKeyTypeData(ListKey, ListKey)?.condition1 ?? "")
            .Split(',', StringSplitOptions.TrimEntries)
            .Select(entry => int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : (int?)null)
            .OfType<int>(),
    ];

    public static void Toggle(int totalIndex) => PrefsUtil.SetInt(Preference, totalIndex == Chosen ? 0 : totalIndex);

    public static bool Replaces(int drawn, int chosen) =>
        chosen != 0 && drawn != chosen && drawn is >= FirstIndex and <= LastIndex;

    /// <summary>The chance of each candidate but the favoured one.</summary>
    public static float OtherChance(int candidates) => Chance / (candidates - 1);

    /// <summary>The candidate on which a roll from 0 to 1 falls; <see cref="NoCandidate"/> without candidates.</summary>
    public static int GetWeightedRandom(IReadOnlyList<int> candidates, int chosen, float roll)
    {
        var sum = 0f;
        foreach (var candidate in candidates)
        {
            sum += candidate == chosen ? Chance : OtherChance(candidates.Count);
            if (roll <= sum) return candidate;
        }

        return candidates.Count > 0 ? candidates[^1] : NoCandidate;
    }
}
