using System.Globalization;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Stages;

/// <summary>What the stage browser shows of a stage, and whether the battle may move there.</summary>
public static class StageBrowsing
{
    /// <summary>The chapters have this many pictures, which then repeat.</summary>
    public const int ChapterPictures = 7;

    static DataManager Data => DataManager.Instance;

    static GameData.Account Account => Data.Account;

    static CommonData Constants => TableManager.Instance.CommonData;

    public static int ChapterMax => (int)Constants.Value("maxChapter", "maxChapter");

    static double TutorialStageLimit => Constants.Value("tutorialStageLimit", "tutorialStageLimit");

    public static string ChapterPicture(int chapter) => $"chapter{((chapter - 1) % ChapterPictures) + 1}";

    /// <summary>One chapter on in either direction, going round from the last to the first.</summary>
    public static int TurnChapter(int chapter, int step, int last) =>
        step < 0 ? (chapter <= 1 ? last : chapter - 1) : (chapter >= last ? 1 : chapter + 1);

    /// <summary>A tutorial stage that the player has left behind may not be fought again.</summary>
    public static bool IsTutorialLeftBehind(long stage) => TutorialStageLimit >= stage && TutorialStageLimit < Account.maxstage;

    /// <summary>Why no move is offered to the stage, or null when it is.</summary>
    public static string? MoveRefusal(int stage) =>
        IsTutorialLeftBehind(stage) ? "tutorial_stageLimit"
        : Account.maxstage < stage ? "before_stageclear"
        : stage == Account.stage ? "text_nowstage"
        : null;

    /// <summary>The first reach's reward ahead of the frontier, and what one kill drops up to it.</summary>
    public static (string Title, List<DBData.GoodsItem> Lines) Rewards(StageBigDoubleInfo row)
    {
        if (Account.maxstage < row.stage)
        {
            return ("text_rewardTitle",
                [DBData.GoodsItem.Of("dia", "dia", row.reward), DBData.GoodsItem.Of(row.typereward, row.codereward, row.countreward)]);
        }

        List<DBData.GoodsItem> drops =
            [DBData.GoodsItem.Of("exp", "exp", row.monExp), DBData.GoodsItem.Of("gold", "gold", row.dropGold)];
        if (row.dropManaStone > 0) drops.Add(DBData.GoodsItem.Of("mana_stone", "mana_stone", row.dropManaStone));
        return ("text_dropTitle", drops);
    }

    /// <summary>
    /// The stage typed into the box, or the reason to refuse it. Stages begin at 1 and end within 32 bits; anything else is not
    /// a stage at all, even within the tutorial stretch.
    /// </summary>
    public static (int Stage, string? Refusal) ParseTyped(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return (0, "setting_benToast");
        return int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage) && stage >= 1
            ? (stage, null)
            : (0, "text_inputext_error");
    }
}
