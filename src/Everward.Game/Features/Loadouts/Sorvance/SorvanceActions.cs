using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>Pays for the Sorvance stat items and tiers, counts them towards missions and saves the ladder whole.</summary>
public sealed class SorvanceActions
{
    const string UpgradeSound = "강화사운드";

    readonly PendingMissions missions = new();

    static GameData.Goods Goods => DataManager.Instance.Goods;

    /// <summary>One level at the popup's price, which rises with the level. The stones are checked before the cap.</summary>
    public bool StepRising(SorvanceInfo row)
    {
        if (SorvanceRules.Record(row) is not { } record) return false;
        var price = SorvanceRules.RisingPrice(row);
        if (!CanPay(price) || Refuse.If(SorvanceRules.IsCapped(row), "default_maxlevel")) return false;

        record.Level++;
        Goods.SorvanStone -= price;
        missions.Report("sorvanceStat");
        Bought();
        return true;
    }

    /// <summary>One press of the tier screen: up to the chosen multiple of levels, each at the row's flat cost.</summary>
    public bool StepFlat(SorvanceInfo row, int multiple)
    {
        if (SorvanceRules.Record(row) is not { } record) return false;
        var (levels, price) = SorvanceRules.FlatStep(row, multiple);
        if (!CanPay(price) || Refuse.If(SorvanceRules.IsCapped(row), "default_maxlevel")) return false;

        Goods.SorvanStone -= price;
        missions.Report("GoodsSorvanStone", (int)price);
        record.Level += levels;
        missions.Report("sorvanceStat");
        Bought();
        return true;
    }

    /// <summary>Raises the tier, which lifts every stat item's cap, and saves at once.</summary>
    public bool TierUp(Action? saved = null)
    {
        if (Refuse.IfBusy()) return false;
        var tier = SorvanceRules.TierLevel;
        if (SorvanceRules.TierRow(tier) is not { cost: > 0 } now || SorvanceRules.TierRow(tier + 1) is null) return false;
        if (!CanPay(now.cost) || !SorvanceRules.IsTierUpReady) return false;

        Goods.SorvanStone -= now.cost;
        missions.Report("GoodsSorvanStone", (int)now.cost);
        SorvanceRules.Tier!.Level++;
        missions.Report("sorvanceUpStat");
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SorvanStone, false);
        Save(() =>
        {
            saved?.Invoke();
            DataManager.Attr.Refresh(true);
        });
        return true;
    }

    public void Save(Action? saved = null)
    {
        var sent = missions.Snapshot();
        NetworkManager.API.SaveSorvance(_ =>
        {
            missions.Stored(sent);
            saved?.Invoke();
            RedDotManager.Instance.Recount(BadgeRule.RedDotSorvand);
        }, sent);
    }

    static bool CanPay(double price)
    {
        if (SorvanceRules.Stones >= price) return true;
        Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr("sorvan_stone"))));
        return false;
    }

    static void Bought()
    {
        AudioManager.Instance.Play(UpgradeSound);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SorvanStone);
    }
}
