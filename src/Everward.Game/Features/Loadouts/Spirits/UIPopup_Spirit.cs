using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Spirits;

/// <summary>
/// The four spirits: each one's level and dice, the awakening that they share, the one that fights on the stages, and the
/// payback of coins that they no longer need. It is the spirit tab of the void popup.
/// </summary>
public sealed partial class UIPopup_Spirit : UIBase
{
    readonly SpiritActions actions = new();
    readonly DelayedSave pendingSave;
    readonly TabBar tabs = Ui.Tabs(null, "spirit_tabLevel", "spirit_tabDice");
    readonly Dialog awakenPanel;
    readonly RigView figure = new RigView().Sized(300, 300);
    string mSpiritCode = SpiritRules.Codes[0];
    bool isSpiritCoin;

    /// <summary>Pages are built hidden: only leaving a page that was seen may bring up an offer.</summary>
    bool isShown;

    /// <summary>The last roll of the dice, shown whole even where the cap cut it short; 0 before the first.</summary>
    int lastRoll;

    public UIPopup_Spirit()
    {
        pendingSave = Add(new DelayedSave(actions.SaveLevels));
        awakenPanel = AwakenPanel();
        Add(Build().Holding(awakenPanel));
    }

    public string Selected => mSpiritCode;

    static DataManager Data => DataManager.Instance;

    DBData.Spirit Spirit => SpiritRules.Of(mSpiritCode) ?? new DBData.Spirit { code = mSpiritCode };

    SpiritInfo? TableItem => SpiritRules.Row(mSpiritCode);

    SpiritDiceInfo? DiceTableItem => SpiritRules.DiceRow(mSpiritCode);

    bool IsFighting => SpiritRules.IsFighting(mSpiritCode);

    /// <summary>Chooses a spirit; one that has not been gathered yet stays unselected.</summary>
    public void selectTapSpirit(int index)
    {
        var code = SpiritRules.Codes[index];
        if (code == mSpiritCode) return;
        if (Refuse.If(!SpiritRules.IsOwned(code), "empty_spirit")) return;

        // The levels and rolls of the spirit left behind are saved a second later, as after a release.
        pendingSave.Resume();
        (mSpiritCode, lastRoll) = (code, 0);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void setSpiritCoin() => isSpiritCoin = !isSpiritCoin;

    public void OnclickAwaken() => awakenPanel.SetActive(!awakenPanel.ActiveSelf);

    protected override void OnShow()
    {
        isShown = true;
        // The void popup opens this tab as soon as any spirit is owned, and the first one need not be it.
        if (!SpiritRules.IsOwned(mSpiritCode) && SpiritRules.Codes.FirstOrDefault(SpiritRules.IsOwned) is { } owned)
            (mSpiritCode, lastRoll) = (owned, 0);
    }

    protected override void OnHide()
    {
        awakenPanel.SetActive(false);
        if (Runtime.IsDisposed || !isShown) return;

        isShown = false;
        var offer = Data.TimeStoreCode;
        if (offer is "GoodsSpiritCoin" or "GoodsVoidStone") UIControlManager.Instance.ShowTimePackage(Data.TimeStoreIndex);
    }

    bool LevelUp()
    {
        if (!actions.LevelUp(mSpiritCode)) return false;
        Sparkle();
        return true;
    }

    bool RollDice()
    {
        var roll = actions.RollDice(mSpiritCode, isSpiritCoin);
        if (roll == 0) return false;
        lastRoll = roll;
        Sparkle();
        return true;
    }

    void Awaken()
    {
        if (!actions.Awaken()) return;
        TouchBurst.PlayOn(figure);
    }

    void AskPayBack()
    {
        if (Refuse.IfLocked(MenuLock.SPIRITPAYBACK_LOCK) || !SpiritRules.CanPayBack) return;

        var coins = Data.Goods.SpiritCoin;
        UIManager.Instance.ShowStringMessageBox(Ui.Tr("popupbox_notice"),
            Ui.Tr("spirit_coin_bayback", GameUtil.GetCommaFormat(coins, "spirit_coin"),
                GameUtil.GetCommaFormat(coins * SpiritRules.DiaPerCoin, "dia")),
            SystemMessageType.OKCANCEL, actions.PayBack, null, Ui.Tr("default_ok"), Ui.Tr("default_cancel"));
    }

    void Sparkle() => TouchBurst.PlayOn(figure);
}
