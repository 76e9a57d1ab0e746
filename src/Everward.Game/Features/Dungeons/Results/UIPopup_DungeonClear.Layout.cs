/*
 * Builds the result popup's widgets and fills them for each result. Build runs in the constructor,
 * before SetData has set kind and result, so whatever depends on those two must stay inside a
 * callback. SetData then calls Present, which resets the widgets for the new result, and ShowClear
 * calls ShowRewards again with the goods of the settlement. The buttons and the countdown text
 * depend on shownFor and remaining, which OnUpdate advances.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Results;

public sealed partial class UIPopup_DungeonClear
{
    // The popup appears under a finger that may still be tapping skills.
    const float ExitOpensAfter = 0.2f;
    /// <summary>
    /// Holds back retry, next and the auto switch, which would start or plan another run; the exit
    /// opens a second earlier.
    /// </summary>
    const float ActionsOpenAfter = 1.2f;

    const float PopSeconds = 0.45f;
    /// <summary>
    /// Cells start one after another: the seventh waits 6 × 0.08 = 0.48 seconds and is at full size
    /// after about 0.93.
    /// </summary>
    const float CellDelay = 0.08f;
    /// <summary>
    /// Also the number of lines above which ShowRewards adds up like goods.
    /// </summary>
    const int RewardColumns = 7;

    // Keeps the buttons clear of the reward toast.
    const float Lift = 130;

    static readonly SpotlightSkin Triumph = new(Theme.Orange);
    static readonly SpotlightSkin Gloom = new(Theme.Grey);

    readonly Widget stage = Ui.Stack().High(230);
    readonly Image emblem = Ui.Icon(null, 160);
    readonly Label title = Ui.Heading().Centered().Named("title");
    readonly Label score = Ui.Title().Centered().Colored(Theme.Gold).Named("score");
    readonly RewardList rewards = new(RewardColumns);

    /// <summary>
    /// The order matters: arena and best-score kinds read as a retry whatever the level. Otherwise
    /// level 9 of 10 offers the next level, while at level 10 a kind with a ticket offers a retry
    /// and one without says that the top is reached.
    /// </summary>
    string NextCaption =>
        IsArena || kind.BestScore is not null ? "text_dungeonretry"
        : result.Level < result.MaxLevel ? "text_dungeonnextlevel"
        : kind.Ticket is null ? "text_dungeonmaxlevel" : "text_dungeonretry";

    /// <summary>
    /// Whole seconds are cut, not rounded, so 5.9 shows 5. A long last frame can take remaining
    /// well below zero, which the lower bound hides.
    /// </summary>
    string CountdownText => Ui.Tr(kind.IsAuto ? "text_dungeontimenext" : "text_dungeontimelimit", (int)Math.Max(0, remaining));

    /// <summary>
    /// Retry shows after a loss and next after a clear that can repeat, so the two are not on show
    /// together. An arena loss therefore has its rematch on the retry button, though CanRepeat is
    /// true there as well.
    /// </summary>
    Dialog Build() => Ui.Popup(Ui.Live(() => Ui.Tr(result.IsCleared ? "dungeon_victory" : "dungeon_defeat")), null, 960,
        stage.Holding(Ui.Lines(emblem.At(Anchor.Center), title)),
        score.When(() => score.Text.Length > 0),
        Ui.Section("dungeon_rewards", rewards).When(() => rewards.Cells.Count > 0),
        Ui.Section("dungeon_growHint", Ui.Footer(
            Shortcut("menu_stats", "icon-stats", MainPanel.UIStats),
            Shortcut("menu_collection", "icon-book", MainPanel.UICollection),
            Shortcut("menu_skills", "icon-skills", MainPanel.UISkill))).When(() => !result.IsCleared),
        Ui.Row(
            Ui.Check("dungeon_auto", () => kind.IsAuto, SetAuto).When(() => CanRepeat),
            Ui.Spacer(),
            Ui.Icon("icon-clock", 32),
            Ui.Text(Ui.Live(() => CountdownText)).Named("countdown")).Spaced(Theme.SmallGap).High(48),
        Ui.Footer(
            Ui.Secondary("dungeon_exit", Leave).Unless(() => IsTooEarly(ExitOpensAfter)).High(80),
            RunButton("text_dungeonretry", Retry).Named("BtnRetry").DimmedUnless(() => kind.CanPay).When(() => !result.IsCleared),
            RunButton(Ui.Live(() => Ui.Tr(NextCaption)), Next).Named("BtnNextLevel").DimmedUnless(() => NextRunRefusal is null)
                .When(() => result.IsCleared && CanRepeat)))
        .With(dialog => dialog.Panel.At(Anchor.Center, y: -Lift));

    // Silent: a refusal is answered by its error alone, and a run that starts clicks by itself.
    KitButton RunButton(Phrase caption, Action action) => Ui.Primary(caption, action).Sounding(null).High(80)
        .Ticketed(() => kind, () => kind.RunCost).Unless(() => IsTooEarly(ActionsOpenAfter));

    // The way out clicks as it goes.
    CommandButton Shortcut(string caption, string icon, MainPanel panel) => Ui.Tap(caption, () => LeaveFor(panel),
        Ui.Row(Ui.Icon(icon, 72), Ui.Strong(caption)).Justified(Align.Center).AsListRow()).Sounding(null);

    /// <summary>
    /// The bound itself still counts as too early. The check also answers the player, so call it
    /// only in response to a press.
    /// </summary>
    bool IsTooEarly(float opensAfter) => Refuse.If(shownFor <= opensAfter, "play_waiting");

    void Present()
    {
        (title.Text, score.Text) = Describe();
        stage.Skin = result.IsCleared ? Triumph : Gloom;
        emblem.Picture = kind.Name;
        emblem.Tint = result.IsCleared ? Theme.White : Theme.Muted;
        // Clears the cells of the previous result. After a loss nothing refills them, and the
        // rewards section stays hidden.
        ShowRewards([]);
        this.Tween(PopSeconds, t => emblem.Scale = t, Ease.OutBack);
        if (result.IsCleared) TouchBurst.PlayOn(emblem);
    }

    (string Title, string Score) Describe()
    {
        var name = Ui.Tr(kind.Name);
        var level = Ui.Tr("text_dungeoninfo", name, result.Level);
        var damage = GameUtil.GetCommaFormat(result.Score);
        // An empty score hides its label. For a bout, ShowPoints replaces the title once the
        // server has replied.
        return kind.Heading switch
        {
            ResultHeading.None => ("", ""),
            ResultHeading.WeekdayLevel => ($"{GameUtil.GetYoilText(result.Weekday)} {level}", ""),
            ResultHeading.LevelAndScore => (level, damage),
            ResultHeading.NameAndScore => (name, damage),
            ResultHeading.NameAndDistance => (name, $"{result.Distance}M"),
            _ => (level, ""),
        };
    }

    /// <summary>
    /// Eight lines of which two share type and code become seven cells, the two amounts summed.
    /// Goods that all differ stay separate, even beyond one row.
    /// </summary>
    void ShowRewards(IReadOnlyList<DBData.GoodsItem> lines)
    {
        // Ten floors at once pay more lines than fit, so like goods are added up.
        rewards.Set(lines.Count <= RewardColumns ? lines : lines.GroupBy(line => (line.type, line.code))
            .Select(like => DBData.GoodsItem.Of(like.Key.type, like.Key.code, like.Sum(line => line.Amount()))));
        foreach (var (i, cell) in rewards.Cells.Index())
        {
            // Each cell must start at zero, or it would stand at full size until its delayed tween
            // begins.
            cell.Scale = 0;
            After(i * CellDelay, () => this.Tween(PopSeconds, t => cell.Scale = t, Ease.OutBack));
        }
    }
}
