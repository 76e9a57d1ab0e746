using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// One chat line: the sender's face in his costume, tier, name tag, guild, coloured rank and nickname over the body, and a
/// report button on other players' lines. Notices and announcements have a plain layout of their own.
/// </summary>
public sealed class ChattingItem : Widget
{
    const float FaceSize = 72;

    readonly Image TierImage = Ui.Icon(null, 34);
    readonly Image OtherThumbNailImage = new("portrait") { Width = FaceSize, Height = FaceSize };
    readonly Label rankText = Ui.Caption().Literal();
    readonly Label nameText = Ui.Strong().Literal();
    readonly Label chatText = Ui.Paragraph().Literal().Named("chatText");
    readonly Label SystemChatMsg = Ui.Strong().Literal().Colored(new(0xFFFF00DD)).Centered().Wrapped();
    readonly Label NoticeChatMsg = Ui.Strong().Literal().Colored(new(0xFFFFE400)).Centered().Wrapped();
    readonly Widget playerLayout;
    readonly Widget SystemChatObj;
    readonly Widget NoticeChatObj;
    readonly Widget BlockObj;
    DBData.ChattingData mChatItem = new("", "", "", "");

    public ChattingItem()
    {
        BlockObj = Ui.Plain("chat_report", OnclickChatBlockUser).Small().Named("BlockObj");
        playerLayout = Ui.Row(
            Ui.Stack(OtherThumbNailImage).Sized(FaceSize, FaceSize).Skinned(BoxSkin.IconTile).With(box => box.ClipsChildren = true),
            Ui.Column(
                Ui.Row(TierImage, nameText.Grows(), BlockObj).Spaced(Theme.SmallGap),
                rankText,
                chatText).Spaced(2).Grows()).Spaced(Theme.Gap).With(row => row.AlignItems = Align.Start);
        SystemChatObj = Ui.Row(Ui.Icon("icon-info", 28), SystemChatMsg.Grows()).Spaced(Theme.SmallGap).Named("SystemChatObj");
        NoticeChatObj = Ui.Row(Ui.Icon("icon-crown", 28), NoticeChatMsg.Grows()).Spaced(Theme.SmallGap).Named("NoticeChatObj");
        Add(Ui.Column(playerLayout, SystemChatObj, NoticeChatObj).Padded(Theme.SmallGap).Skinned(BoxSkin.Section));
    }

    /// <summary>Fills every part anew, since a recycled row has shown another line before.</summary>
    public void SetItemData(DBData.ChattingData record)
    {
        mChatItem = record;
        var line = ChatLines.Read(record.Message);
        var costume = string.IsNullOrEmpty(line.Costume) ? ChatLines.DefaultCostume : line.Costume;
        TierImage.Picture = ItemPictures.NameOf("tier", line.Tier);
        var tagName = line.NameTag.Length > 0 ? GameUtil.GetTranString(TransType.Name, line.NameTag) : "";
        rankText.Text = line.Guild.Length > 0 ? $"{tagName}\u00B7{line.Guild}" : tagName;
        rankText.SetActive(rankText.Text.Length > 0);
        // The label's colour tag colours the whole name; what the sender wrote is shown as typed.
        var label = ChatLines.TransRankText(line.Label, DataManager.Instance.SystemLangage);
        nameText.Text = ChatLines.RemoveRichTextTagsFromString(label).Trim();
        nameText.Color = ChatLines.LabelColor(label) ?? Theme.White;
        chatText.Text = ChatLines.RemoveRichTextTagsFromString(line.Body);
        UpdateSkin(costume);

        // Only the sender id makes a notice: a player cannot pass his line off as one by writing its header.
        var isNotice = ChatLines.IsGmSender(record.userIdx);
        var isSystem = !isNotice && line.IsSystem;
        playerLayout.SetActive(!isNotice && !isSystem);
        SystemChatObj.SetActive(isSystem);
        NoticeChatObj.SetActive(isNotice);
        SystemChatMsg.Text = isSystem ? chatText.Text : "";
        NoticeChatMsg.Text = isNotice ? chatText.Text : "";
        var own = DataManager.Instance.Account.idx.ToString(CultureInfo.InvariantCulture);
        BlockObj.SetActive(!isNotice && !isSystem && line.AccountNo != own);
    }

    public DBData.ChattingData Line => mChatItem;

    void UpdateSkin(string costume) =>
        OtherThumbNailImage.Palette = $"@body/{TableManager.Instance.CostumeInfoData.GetCostumePoint(costume)?.skincode ?? "special0"}";

    void OnclickChatBlockUser() => ChattingControlManager.Instance?.OnclickChatBlockUser(mChatItem);
}
