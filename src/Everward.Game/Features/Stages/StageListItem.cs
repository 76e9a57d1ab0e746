/*
 * Draws one stage button of the browser, taking its marks and skin from the account's progress and
 * the browser's selection each time SetItemData runs.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Stages;

/// <summary>A stage of the shown chapter: selected, ahead of the frontier, or the one being fought.</summary>
public sealed class StageListItem : CommandButton
{
    readonly Label title = Ui.Strong().Centered();
    readonly Image lockMark = Ui.Icon("icon-lock", 24);
    readonly Image hereMark = Ui.Icon("icon-map", 28);
    /// <summary>
    /// Asked at each fill rather than stored, so a changed selection shows only once the row is
    /// filled again.
    /// </summary>
    readonly Func<int> selected;

    /// <param name="selected">The stage that the browser has selected.</param>
    public StageListItem(Func<int> selected)
    {
        this.selected = selected;
        this.High(64).Padded((Theme.SmallGap, 0)).Holding(
            title.Grows(), lockMark.Pinned(Anchor.TopLeft, -4, -4), hereMark.Pinned(Anchor.TopRight, -6, -6));
    }

    public void SetItemData(StageBigDoubleInfo row)
    {
        var account = DataManager.Instance.Account;
        Name = $"stage-{row.stage}";
        title.Text = Ui.Tr("text_stageInfo", row.stage);
        lockMark.SetActive(account.maxstage < row.stage);
        hereMark.SetActive(account.stage == row.stage);
        // Selection outranks the lock: with maxstage 40, a selected stage 45 is highlighted yet
        // keeps its lock mark, while an unselected 45 gets the well.
        Skin = row.stage == selected() ? BoxSkin.Highlight
            : account.maxstage < row.stage ? BoxSkin.Well
            : BoxSkin.Section;
    }
}
