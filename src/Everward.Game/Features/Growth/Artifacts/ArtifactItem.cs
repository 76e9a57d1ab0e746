/*
 * Shows one artifact row and lets its button spend copies. SetItemData binds the row to a table
 * entry and draws it, and OnSync draws it again from the owned record, so the texts follow changes
 * made elsewhere. The button, its dimming and the MAX tag look up that record through
 * ArtifactRules when evaluated, while the spending itself is left to the levelUp callback. The
 * screen's DelayedSave is handed to the repeating button, so this class sends nothing.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>One artifact: its level and stat, its spare copies and the button that spends one per level, held or tapped.</summary>
sealed class ArtifactItem : Row
{
    readonly ItemCell icon = new(100);
    readonly Label title = Ui.Strong();
    readonly Label option = Ui.Note();
    readonly Label count = Ui.Caption();
    readonly Label rate = Ui.Caption();
    readonly KitButton upgrade;
    ArtifactInfo row = null!;

    public ArtifactItem(Func<ArtifactInfo, bool> levelUp, DelayedSave pendingSave)
    {
        // The lambda reads the row field when pressed, so it levels the artifact bound at that
        // moment. The burst plays only if levelUp returned true.
        upgrade = Ui.Primary("text_levelup").Sounding(null).Wide(170)
            .UnlessLocked(MenuLock.ARTIFACT_LOCK)
            .Repeats(() => levelUp(row) && Sparkle(), pendingSave);
        upgrade.DimmedUnless(() => HasCopies);

        // The tutorial's artifact step points at every artifact that a copy can level.
        upgrade.Guided(() => HasCopies && DataManager.Instance.TutorialCode == UIElement_Artifact.UpgradeGoal);

        this.AsListRow().High(124).Spaced(Theme.Gap).AddRange(
            icon,
            Ui.Lines(title, option, Ui.Row(count, rate).Spaced(Theme.WideGap)).Grows(),
            upgrade.When(() => !IsCapped),
            Ui.Tag(Ui.Raw("MAX"), Theme.Violet).Sized(120, 40).Margined((25, 0)).When(() => IsCapped));
    }

    bool HasCopies => ArtifactRules.RecordOf(row)?.Count >= 1;

    bool IsCapped => ArtifactRules.RecordOf(row) is { } owned && ArtifactRules.IsCapped(row, owned);

    public void SetItemData(ArtifactInfo artifact)
    {
        row = artifact;
        upgrade.Name = $"upgrade-{artifact.artifactCode}";
        icon.Set(artifact.type, artifact.artifactCode);
        Draw();
    }

    protected override void OnSync()
    {
        // A sync can come before SetItemData has bound an artifact, and Draw needs one.
        if (row is not null) Draw();
    }

    void Draw()
    {
        var owned = ArtifactRules.RecordOf(row);
        var level = owned?.Level ?? 0;
        title.Text = $"{GameUtil.GetTranString(TransType.Name, row.artifactCode)} +{level}";
        // An artifact without a record counts as level 0, so its bonus reads as zero.
        option.Text = $"{Ui.Tr(row.stat)} {StatFormat.Of(row.stat, row.statValue * level)}";
        count.Text = $"{Ui.Tr("text_owncount")} : {GameUtil.GetCommaFormat(owned?.Count ?? 0, row.type)}";
        // The rate belongs to the step out of the current level: at 9 or 19 the remainder is 9 and
        // upgradeRate2 is shown, at 10 upgradeRate again.
        rate.Text = Ui.Tr("sucess_rate", ArtifactRules.RateAt(row, level).ToString(CultureInfo.InvariantCulture));
        icon.CanUpgrade = ArtifactRules.CanLevel(row);
    }

    bool Sparkle()
    {
        TouchBurst.PlayOn(icon);
        return true;
    }
}
