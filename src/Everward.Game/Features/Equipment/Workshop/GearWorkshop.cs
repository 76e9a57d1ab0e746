using Everward.Engine.Scene;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Workshop;

/// <summary>
/// Works on equipment and orbs: changes the records, reports the missions and saves. Add it to the screen that offers the
/// work. Each action answers false after telling the player why not; the server's locks and a save in flight are for the
/// buttons to test.
/// </summary>
public sealed partial class GearWorkshop : Node
{
    /// <summary>What a wall says when the table has no breakthrough for it: the item can go no higher.</summary>
    public const string NoBreakthroughLeft = "default_maxlevel";

    const string LevelSound = "강화사운드";
    const string BreakthroughSound = "돌파음";

    readonly PendingMissions missions = new();

    // The item levelled last of each kind, which the orb screen shows again once the levels are saved.
    readonly Dictionary<GearKind, Gear> levelled = [];

    public GearWorkshop() => PendingSave = Add(new DelayedSave(SaveLevels));

    /// <summary>For the buttons that repeat <see cref="LevelUp"/> and <see cref="RaiseEndless"/>.</summary>
    public DelayedSave PendingSave { get; }

    static DataManager Data => DataManager.Instance;

    public bool LevelUp(Gear item)
    {
        var (kind, price) = (item.Kind, item.LevelPrice);
        if (RefuseIfShort(kind.LevelGoods, price) || Refuse.If(item.IsMaxed, "default_maxlevel")
            || Refuse.If(item.IsAtWall, "equip_breakthrough2")) return false;

        Pay(item, kind.LevelGoods, price);
        item.Owned.Level++;
        missions.Report(kind.Key + "Upgrade", isTutorial: true);
        missions.Report("equipUpgrade");
        missions.Report("equipUpgrade" + item.Code);
        // The goods line that shows what the levels cost: the top bar's first slot, or the alchemy hub's.
        if (kind.IsOrb) EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.OrbStone, true);
        else EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.Stone, false);
        return true;
    }

    public bool RaiseEndless(Gear item)
    {
        var row = (EquipInfo)item.Row;
        if (RefuseIfShort(MoneyType.EndlessCoin, row.endlessCost)
            || Refuse.If(item.Owned.Sublevel >= row.endlessLv, "default_maxlevel")) return false;

        item.Owned.Sublevel++;
        Pay(item, MoneyType.EndlessCoin, row.endlessCost);
        missions.Report("EndlessUpgrade", isTutorial: true);
        return true;
    }

    public bool BreakThrough(Gear item)
    {
        if (!item.IsAtWall || item.Materials is not { } materials) return !Refuse.With(NoBreakthroughLeft);
        if (Refuse.If(!item.HasMaterials, "equip_emptysyn")) return false;

        AudioManager.Instance.Play(BreakthroughSound);
        item.Owned.Level++;
        var changes = NetworkManager.API.AddItems(new(), materials.Select(line => LineOf(line.Item, -line.Count)));

        // The materials may all be of other kinds.
        item.Kind.FlagIn(changes);
        TellOf(item);
        var quests = QuestManager.Instance;
        quests.AddQuestProgressPoint(item.Kind.Key + "sorvUpgrade", 1, isTutorialMission: true);
        quests.AddQuestProgressPoint("equipAwaken" + item.Code, 1);
        quests.AddQuestProgressPoint("equipUpgrade" + item.Code, 1);
        NetworkManager.API.MaterialEquip(null, changes);
        return true;
    }

    static bool RefuseIfShort(MoneyType goods, double price) =>
        Data.Goods[goods] < price && Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr(goods.Key()))));

    static DBData.GoodsItem LineOf(Gear item, int count) => DBData.GoodsItem.Of("equip", item.Code, count);

    void Pay(Gear item, MoneyType goods, double price)
    {
        Data.Goods[goods] -= price;
        levelled[item.Kind] = item;
        missions.Report($"Goods{goods}", (int)price);
        AudioManager.Instance.Play(LevelSound);
    }

    /// <summary>
    /// The screens draw live, yet those who listen still hear of a change: an orb by its code, equipment by its kind.
    /// </summary>
    static void TellOf(Gear item) => EventBus.Publish(NotifyInfo.Equip, item.Kind.IsOrb ? item.Code : item.Kind.Key);

    void SaveLevels()
    {
        // Equipment tells its kind once its levels are stored; an orb is shown afresh as its save goes.
        foreach (var (kind, item) in levelled)
            Save(item, kind.IsOrb ? "UpgradeOrb" : "UpgradeEquip", isGoods: true, tellsLater: !kind.IsOrb);
        levelled.Clear();
    }

    /// <summary>Saves the item's kind, and tells of it as the save goes or, when it tells later, once it is stored.</summary>
    void Save(Gear item, string log, bool isGoods, bool isCostume = false, Action? stored = null, bool tellsLater = false)
    {
        var (kind, sent) = (item.Kind, missions.Snapshot());
        if (!tellsLater) TellOf(item);
        if (kind.IsOrb) NetworkManager.API.UpgradeOrb(Complete, log, isGoods, sent);
        else NetworkManager.API.UpgradeEquip(Complete, log, kind.Key, isGoods, isCostume, sent);

        void Complete(bool _)
        {
            missions.Stored(sent);
            if (tellsLater) TellOf(item);
            stored?.Invoke();
        }
    }
}
