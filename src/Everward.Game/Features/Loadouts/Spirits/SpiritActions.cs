using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Spirits;

/// <summary>Pays for what the player does to the spirits, counts it towards missions and saves it.</summary>
public sealed class SpiritActions
{
    public const string UpgradeSound = "강화사운드";
    const string WearSound = "장비장착음";
    const string SpiritPart = "spirit";

    readonly PendingMissions missions = new();

    static DataManager Data => DataManager.Instance;

    static GameData.Goods Goods => Data.Goods;

    /// <summary>Raises one spirit's level by one for its coins, or says why not.</summary>
    public bool LevelUp(string code)
    {
        if (SpiritRules.Of(code) is not { } spirit || SpiritRules.Row(code) is not { } row) return false;
        if (Refuse.If(spirit.level >= SpiritRules.MaxLevel, "default_maxlevel")) return false;
        if (Goods.SpiritCoin < row.upgradeCost) return !Refuse.With(Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr("spirit_coin"))));

        Goods.SpiritCoin -= row.upgradeCost;
        spirit.level++;
        missions.Report("GoodsSpiritCoin", (int)row.upgradeCost);
        AudioManager.Instance.Play(UpgradeSound);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SpiritCoin, false);
        return true;
    }

    /// <summary>
    /// Rolls the dice of one spirit and gives the roll, or 0 when it was refused. A short purse only dims the button, as the
    /// price is in plain sight.
    /// </summary>
    public int RollDice(string code, bool isBoosted)
    {
        if (SpiritRules.Of(code) is not { } spirit || SpiritRules.DiceRow(code) is not { } row) return 0;
        if (!IsOnline() || Refuse.IfLocked(MenuLock.SPIRIT_DICE_LOCK)) return 0;
        if (Refuse.If(spirit.skilllevel >= row.maxLv, "default_maxlevel")) return 0;
        if ((isBoosted && Goods.SpiritCoin < row.spiritcoinCost) || Goods.SpiritdiceCoin < row.upgradeCost) return 0;

        var (min, max) = SpiritRules.DiceRange(isBoosted);
        var roll = (int)Math.Floor(RandUtil.Range(min, max + 1.0));
        if (isBoosted) Goods.SpiritCoin -= row.spiritcoinCost;
        Goods.SpiritdiceCoin -= row.upgradeCost;
        spirit.skilllevel = Math.Min(spirit.skilllevel + roll, row.maxLv);
        missions.Report("GoodsSpiritdiceCoin");
        AudioManager.Instance.Play(UpgradeSound);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SpiritdiceCoin, false);
        return roll;
    }

    /// <summary>Awakens all four spirits at once, and saves at once. Refusals are silent: the panel shows what is missing.</summary>
    public bool Awaken()
    {
        if (Data.isNetworkConnect || !SpiritRules.CanAwaken) return false;

        var now = SpiritRules.AwakenRow(SpiritRules.AwakenLevel)!;
        Goods.SpiritCoin -= now.cost;
        SpiritRules.Of(SpiritRules.Awakening)!.level++;
        missions.Report("GoodsSpiritCoin", (int)now.cost);
        PetFSM.AnnounceLook(PresetRules.Stage);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SpiritCoin, false);
        DataManager.Attr.Refresh(true);
        SaveLevels();
        return true;
    }

    /// <summary>Sends the chosen spirit to fight on the stages, or calls back the one that fights already.</summary>
    public void ToggleFighter(string code)
    {
        if (Data.isNetworkConnect || !SpiritRules.IsOwned(code)) return;

        var page = SpiritRules.StagePage;
        page.Spirit = page.Spirit == code ? "" : code;
        if (Data.UseSkinList.Find(skin => skin.part == SpiritPart) is { } skin)
            (skin.is_costume, skin.skin_name) = (page.Spirit.Length > 0, page.Spirit);
        Data.isPresetChange = true;
        PetFSM.AnnounceLook(PresetRules.Stage);
        AudioManager.Instance.Play(WearSound);
        NetworkManager.API.SaveSpirit(null);
    }

    /// <summary>Turns every spirit coin into diamonds, once the spirits are awakened far enough to need no more.</summary>
    public void PayBack()
    {
        if (!SpiritRules.CanPayBack || Refuse.IfBusy()) return;

        var dia = Goods.SpiritCoin * SpiritRules.DiaPerCoin;
        Goods.Dia += dia;
        Goods.SpiritCoin = 0;
        UIControlManager.Instance.ViewGetToast([DBData.GoodsItem.Of(MoneyType.Dia, dia)]);
        EventBus.Publish(NotifyInfo.Goods, false);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.SpiritCoin, false);
        NetworkManager.API.SaveSpiritCoinPayback(null);
    }

    public void SaveLevels()
    {
        var sent = missions.Snapshot();
        NetworkManager.API.SaveSpiritAbility(_ => missions.Stored(sent), sent);
    }

    /// <summary>A roll is only worth its coins if the server will hear of it, so an offline device restarts the game.</summary>
    static bool IsOnline()
    {
        if (GameEnvironment.Current.Platform.Network.IsReachable) return true;

        Data.isNetworkError = true;
        UIManager.Instance.ShowStringMessageBox(Ui.Tr("popupbox_notice"), "NETWORK ERROR", SystemMessageType.OKONLY,
            UIManager.Instance.MoveIntro);
        if (SceneMoveManager.Instance.IsInGame) NetworkManager.API.WaitAutoMoveIntro();
        return false;
    }
}
