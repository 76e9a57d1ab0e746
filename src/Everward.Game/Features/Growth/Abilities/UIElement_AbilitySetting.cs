using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>
/// Chooses what an automatic reroll run stops at: the stats to look for and the lowest grade. The same panel serves the
/// hero's lines, the equipment's and the spirits', each with its own preferences. Its run starts the automatic reroll of
/// the ability screen that is open.
/// </summary>
public sealed class UIElement_AbilitySetting : UIBase
{
    const float PanelWidth = 820;
    const int StatColumns = 2;
    const int GradeColumns = 3;

    readonly AbilityTargets targets;

    public UIElement_AbilitySetting(AbilityTargets targets)
    {
        this.targets = targets;
        var groups = targets.Groups.Select(group => Ui.Grid(StatColumns, group.Select(StatSwitch))
            .When(() => ReferenceEquals(targets.Shown, group)));
        Add(Ui.Popup("ability_targetTitle", Hide, PanelWidth,
            Ui.Section("ability_targetStats", groups),
            Ui.Section("ability_targetGrade",
                Ui.Grid(GradeColumns, Enumerable.Range(0, AbilityRules.TopGrade + 1).Select(GradeButton))),
            Ui.Note("ability_targetHint").Wrapped(),
            Ui.Footer(Ui.Primary("ability_autoRun", OnclickAutoRun).Sounding(null))));
    }

    /// <summary>Flips one stat's switch, unless it is the last one on of the group shown.</summary>
    public void OnclickStat(string stat)
    {
        var wasOn = targets.IsOn(stat);
        targets.Set(stat, !wasOn);
        if (targets.AnyOn)
        {
            AudioManager.Instance.Play(Sfx.Click);
            return;
        }

        targets.Set(stat, wasOn);
        Refuse.With("select_stats");
    }

    public void OnclickGrade(int grade) => targets.Grade = grade;

    public void OnclickAutoRun()
    {
        if (!targets.AnyOn && Refuse.With("select_stats")) return;

        EventBus.Publish(Receive.AbilityAuto);
        targets.TogglePanel();
    }

    Widget StatSwitch(string stat) =>
        Ui.Check(stat, () => targets.IsOn(stat), _ => OnclickStat(stat))
            .Named(targets.Prefix + stat)
            .With(box => box.Sound = null);

    KitButton GradeButton(int grade)
    {
        var frame = Grade.Common + grade;
        return Ui.Plain($"ability_grade{grade}", () => OnclickGrade(grade)).Sounding(null).Named($"grade{grade}")
            .Live(button =>
            {
                var isChosen = targets.Grade == grade;
                button.Look = isChosen ? ButtonSkin.Secondary : ButtonSkin.Plain;
                button.Caption.Color = isChosen ? Theme.White : frame.TextColor();
            });
    }
}
