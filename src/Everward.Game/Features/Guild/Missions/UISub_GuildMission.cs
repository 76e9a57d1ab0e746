using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Missions;

/// <summary>
/// The guild's daily missions. A claim pays the rewards at once, passes the contribution to the lobby and sends the mission
/// list with the contribution; a failed send keeps what was paid, and the next full sync carries it.
/// </summary>
public sealed class UISub_GuildMission : UIBase
{
    readonly RecyclingList<QuestInfo> GuildQuestAdapter;
    readonly KitButton RecevieBtn;

    public UISub_GuildMission()
    {
        GuildQuestAdapter = Ui.List(() => new GuildQuestItem(), (GuildQuestItem row, QuestInfo quest) => row.SetItemData(quest));
        RecevieBtn = Ui.Primary("quest_getAll", () => RecevieQuestItem(GuildQuestList, Data.GuildMissionList, Receive.GuildQuest))
            .Named("RecevieBtn").Sounding(null)
            .UnlessLocked(MenuLock.GUILD_MISSION_LOCK).Unless(RefusesContent).Unless(Refuse.IfBusy)
            .DimmedUnless(() => isRecevieQuestCleck(GuildQuestList, Data.GuildMissionList, Receive.GuildQuest));
        Add(Ui.Popup("guild_mission", Hide, 1100,
            Ui.Note(Ui.Live(() => Ui.Tr("guild_missioninfo"))).Centered(),
            GuildQuestAdapter.Grows(),
            Ui.Footer(RecevieBtn)).Tall(860));
        this.OnWhileShown(Receive.GuildQuest, (QuestInfo row) =>
        {
            if (GameUtil.IsMenuLock(MenuLock.GUILD_MISSION_LOCK, false) || Refuse.IfBusy()) return;

            RecevieQuestItem([row], Data.GuildMissionList, Receive.GuildQuest);
        });
        this.OnWhileShown(NotifyInfo.Quest, () => GuildQuestAdapter.Refresh());
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The guild missions of the table, in its order.</summary>
    public static List<QuestInfo> GuildQuestList =>
        [.. TableManager.Instance.QuestInfoData.GetQuestInfoTypeData("guild").Where(row => row.isGuide)];

    protected override void OnShow() => GuildQuestAdapter.SetItems(GuildQuestList);

    /// <summary>The raid, competition and missions wait for the settling of the rankings and for the membership date.</summary>
    public static bool RefusesContent() =>
        Refuse.IfContentLocked()
        || (!GuildRules.IsPastGate(Data.GuildUser, Data.sTime)
            && Refuse.With(Ui.Raw(Ui.Tr("guild_ismission", GuildRules.TimeLeft(Data.GuildUser?.gregdate, Data.sTime)))));

    public static bool isRecevieQuestCleck(IEnumerable<QuestInfo> rows, List<GameData.Quest> records, Receive _) =>
        rows.Any(row => IsClaimable(row, records));

    /// <summary>A mission pays once a day, when its progress since the last claim has reached a goal above 0.</summary>
    public static bool IsClaimable(QuestInfo row, List<GameData.Quest> records) =>
        RecordOf(row, records) is { } record && row.goal > 0 && record.Progress - record.Achieve >= row.goal && record.Clear < 1;

    public static GameData.Quest? RecordOf(QuestInfo row, List<GameData.Quest> records) =>
        records.Find(record => record.Type == row.type);

    /// <summary>Pays every claimable row in its order, and sends them in one request with the summed contribution.</summary>
    public void RecevieQuestItem(IEnumerable<QuestInfo> rows, List<GameData.Quest> records, Receive kind)
    {
        var (goods, contribution) = (new List<DBData.GoodsItem>(), 0);
        foreach (var row in rows.Where(row => IsClaimable(row, records)))
        {
            var record = RecordOf(row, records)!;
            (record.Achieve, record.Clear) = (row.goal, 1);
            goods.Add(DBData.GoodsItem.Of(row.goodsType, row.goodsCode, row.goodsCount));
            contribution += row.gcontri;
        }

        if (Refuse.If(goods.Count == 0, "post_empty")) return;

        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), goods);
        GuildQuestAdapter.Refresh();
        RedDotManager.Instance.Recount(BadgeRule.RedDotGuildQuest);
        if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.GuildCoin, false);
        EventBus.Publish(NotifyInfo.GuildContri, contribution);
        NetworkManager.API.RecevieQuest(_ =>
        {
            if (!GuildRules.IsMember()) EventBus.Publish(NotifyInfo.GuildReLoad);
            Data.isNetworkConnect = false;
        }, kind, changes, contribution);
    }
}

/// <summary>A guild mission: title, reward, contribution, progress and its button.</summary>
sealed class GuildQuestItem : Row
{
    readonly ItemCell productImg = new(96);
    readonly Label titleTxt = Ui.Strong();
    readonly Label gcontriTxt = Ui.Note();
    readonly Bar processSlider = Ui.Bar(Theme.Teal, 30);
    readonly KitButton receiveBtn;
    readonly TagLabel FinishObj = Ui.Claimed();
    QuestInfo? mTableItem;
    bool isBtnEnable;

    public GuildQuestItem()
    {
        // A claim sounds only through its answer: the refusal's error or the reward toast. A mission in progress or claimed
        // answers the lock and the gates, and then nothing at all.
        receiveBtn = Ui.Primary("text_getItem", Press).Wide(190).Named("receive").Sounding(null)
            .UnlessLocked(MenuLock.GUILD_MISSION_LOCK).Unless(UISub_GuildMission.RefusesContent).Unless(() => !isBtnEnable)
            .Unless(Refuse.IfBusy);
        AddRange(productImg, Ui.Lines(Ui.Row(titleTxt.Grows(), gcontriTxt).Spaced(Theme.Gap), processSlider).Spaced(Theme.SmallGap).Grows(),
            receiveBtn, FinishObj);
        this.AsListRow().High(120);
    }

    public void SetItemData(QuestInfo row)
    {
        mTableItem = row;
        titleTxt.Text = row.title.Localized();
        productImg.Set(row.goodsType, row.goodsCode, row.goodsCount);
        gcontriTxt.Text = Ui.Tr("text_gcontri") + " +" + GameUtil.GetCommaFormat((long)row.gcontri);
        var record = UISub_GuildMission.RecordOf(row, DataManager.Instance.GuildMissionList);
        var done = record is null ? 0 : record.Progress - record.Achieve;
        var isFull = done > 0 && row.goal > 0 && done % row.goal == 0;
        processSlider.Set(row.goal <= 0 ? 0 : isFull ? 1 : (double)(done % row.goal) / row.goal, $"{done} / {row.goal}");
        (receiveBtn.ActiveSelf, FinishObj.ActiveSelf) = (true, false);

        // A goal of 0 is reached at once and shows as ready, though the claim finds nothing in it to pay.
        if (record is null || record.Progress < row.goal)
        {
            Show(false, "text_processrun");
            return;
        }

        processSlider.Set(1, $"{row.goal} / {row.goal}");
        var isClaimed = record.Clear >= 1;
        Show(!isClaimed, isClaimed ? "text_finish" : "text_getItem");
        (receiveBtn.ActiveSelf, FinishObj.ActiveSelf) = (!isClaimed, isClaimed);
    }

    protected override void OnSync()
    {
        if (mTableItem is not null) SetItemData(mTableItem);
    }

    void Show(bool enabled, string caption)
    {
        isBtnEnable = enabled;
        receiveBtn.Caption.Text = Ui.Tr(caption);
        receiveBtn.IsDimmed = !enabled;
    }

    void Press()
    {
        if (mTableItem is null) return;

        EventBus.Publish(Receive.GuildQuest, mTableItem);
    }
}
