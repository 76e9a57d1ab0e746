/*
 * Shows one guild member as a list row and turns a click on it into a Receive.RaidMemberPreset
 * message carrying the bound record. SetItemData copies the member's state into the widgets once,
 * so a later change to the record needs another call to show.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Arena;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>A member who may fight beside the player in the raid: figure, name, best competition score and whether he is picked.</summary>
sealed class GuildDungeonMemberItem : CommandButton
{
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label titleTxt = Ui.Strong().Literal();
    readonly Label statTxt = Ui.Note();
    readonly TagLabel SelectObj = Ui.Tag("guild_raidPick", Theme.Muted);
    readonly TagLabel unSlectObj = Ui.Tag("guild_raidPicked", Theme.Green);
    /// <summary>
    /// Starts as an empty record, so a click before the first SetItemData publishes that instead of
    /// null.
    /// </summary>
    DBData.guild_member itemData = new();

    public GuildDungeonMemberItem()
    {
        Add(Ui.Row(
            Ui.Stack(preViewSkeleton.At(Anchor.Center)).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            Ui.Column(titleTxt, statTxt).Spaced(4).Grows(),
            Ui.Stack(SelectObj, unSlectObj).Wide(150)).Spaced(Theme.Gap));
        this.AsListRow();
        Clicked += ItemSelect;
    }

    public void SetItemData(DBData.guild_member member)
    {
        itemData = member;
        titleTxt.Text = member.nick;
        statTxt.Text = Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(BigDouble.ParseOrZero(member.guildcompete_max))) + " ";
        // Both tags share one stack, so exactly one may be active: a picked member hides SelectObj
        // and shows unSlectObj.
        SelectObj.SetActive(!member.isSelect);
        unSlectObj.SetActive(member.isSelect);
        Skin = member.isSelect ? BoxSkin.Highlight : BoxSkin.Card;
        ArenaRules.Dress(preViewSkeleton, GuildRules.Worn(member.skin_item, ArenaRules.WeaponPart),
            GuildRules.Worn(member.skin_item, ArenaRules.ArmorPart));
    }

    /// <summary>
    /// Leaves isSelect and the row's look untouched; whoever handles the message decides the pick.
    /// </summary>
    void ItemSelect() => EventBus.Publish(Receive.RaidMemberPreset, itemData);
}
