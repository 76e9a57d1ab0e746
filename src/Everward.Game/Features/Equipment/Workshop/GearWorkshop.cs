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
    const string LevelSound = "강화사운드";
    const string BreakthroughSound = "돌파음";

    readonly PendingMissions missions = new();
    readonly HashSet<GearKind> levelled = [];

    public GearWorkshop() => PendingSave = Add(new DelayedSave(SaveLevels));

    /// <summary>For the buttons that repeat <see cref="LevelUp"/> and <see cref="RaiseEndless"/>.</summary>
    public DelayedSave PendingSave { get; }

    static DataManager Data => DataManager.Instance;

    public bool LevelUp(Gear item)
    {
        var (kind, price) = (item.Kind, item.LevelPrice);
        if (RefuseIfShort(kind.LevelGoods, price) || Refuse.If(item.IsMaxed, "default_maxlevel")
            || Refuse.If(item.IsAtWall, "equip_breakthrough2")) return false;

        Pay(kind, kind.LevelGoods, price);
        item.Owned.Level++;
        missions.Report(kind.Key + "Upgrade", isTutorial: true);
        missions.Report("equipUpgrade");
        missions.Report("equipUpgrade" + item.Code);
        return true;
    }

    public bool RaiseEndless(Gear item)
    {
        var row = (EquipInfo)item.Row;
        if (RefuseIfShort(MoneyType.EndlessCoin, row.endlessCost)
            || Refuse.If(item.Owned.Sublevel >= row.endlessLv, "default_maxlevel")) return false;

        item.Owned.Sublevel++;
        Pay(item.Kind, MoneyType.EndlessCoin, row.endlessCost);
        missions.Report("EndlessUpgrade", isTutorial: true);
        return true;
    }

    public bool BreakThrough(Gear item)
    {
        if (!item.IsAtWall || item.Materials is not { } materials) return !Refuse.With("default_maxlevel");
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

    void Pay(GearKind kind, MoneyType goods, double price)
    {
        Data.Goods[goods] -= price;
        levelled.Add(kind);
        missions.Report($"Goods{goods}", (int)price);
        AudioManager.Instance.Play(LevelSound);
    }

    /// <summary>
    /// The screens draw live, yet those who listen still hear of a change: an orb by its code, equipment by its kind.
    /// </summary>
    static void TellOf(Gear item) => EventBus.Publish(NotifyInfo.Equip, item.Kind.IsOrb ? item.Code : item.Kind.Key);

    void SaveLevels()
    {
        foreach (var kind in levelled)
        {
            if (kind.IsOrb) Save(kind, "UpgradeOrb", isGoods: true);
            else Save(kind, "UpgradeEquip", isGoods: true, stored: () => EventBus.Publish(NotifyInfo.Equip, kind.Key));
        }

        levelled.Clear();
    }

    void Save(GearKind kind, string log, bool isGoods, bool isCostume = false, Action? stored = null)
    {
        var sent = missions.Snapshot();
        if (kind.IsOrb) NetworkManager.API.UpgradeOrb(Complete, log, isGoods, sent);
        else NetworkManager.API.UpgradeEquip(Complete, log, kind.Key, isGoods, isCostume, sent);

        void Complete(bool _)
        {
            missions.Stored(sent);
            stored?.Invoke();
        }
    }
}
