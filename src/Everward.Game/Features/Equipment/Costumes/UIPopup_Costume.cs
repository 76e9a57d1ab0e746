using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>
/// The costumes, armor and weapons on two tabs, beside a figure of the hero that wears what is worn or previews what is
/// chosen. Buying and receiving save at once; putting on and taking off are saved when the screen is left.
/// </summary>
public sealed partial class UIPopup_Costume : FullScreenPanel
{
    const string WearSound = "장비장착음";
    const int ArmorTab = 0;

    bool isCostumeChange;

    public UIPopup_Costume()
    {
        Add(Build());
        this.On(NotifyInfo.Costume, (string code) =>
        {
            if (IsActive) Select(code);
        });
    }

    /// <summary>The costume in the detail panel; empty while nothing is chosen.</summary>
    public string ItemCode { get; private set; } = "";

    /// <summary>The skins on the preview figure.</summary>
    public IReadOnlyList<string> PreviewSkins { get; private set; } = [];

    static DataManager Data => DataManager.Instance;

    string Type => tabs.Selected == ArmorTab ? CostumeRules.Armor : CostumeRules.Weapon;

    CostumeInfo? Row => CostumeRules.RowOf(ItemCode);

    GameData.Costume? Record => CostumeRules.RecordOf(ItemCode);

    protected override void OnShown()
    {
        isCostumeChange = false;
        Data.RefreshCostumePoint();
        tierPanel.SetActive(false);
        NotifyList();
    }

    protected override void OnHidden()
    {
        if (isCostumeChange) NetworkManager.API.SaveCostumeSkin(null);
    }

    /// <summary>Back to the default panel and the worn look, with nothing chosen.</summary>
    void NotifyList()
    {
        Data.CostumeList.ForEach(costume => costume.Selected = false);
        ItemCode = "";
        grid.SetItems(CostumeRules.Listed(Type), keepPosition: true);
        SetBaseSkin();
    }

    void OnClickCostumeTapButton(int _) => NotifyList();

    void SetBaseSkin() => UpdateSkin(CostumeRules.WornWeaponLook(), CostumeRules.WornArmorLook());

    void UpdateSkin(string weapon, string armor) =>
        preview.Painter.SetSkins([.. PreviewSkins = SkeletonSkinAttachment.SkinsFor(weapon, armor)]);

    /// <summary>Opens a costume in the detail panel and shows it on the figure, with the other part as it is worn.</summary>
    void Select(string code)
    {
        if (CostumeRules.RowOf(code) is not { } row) return;

        ItemCode = code;
        grid.Refresh();
        if (row.type == CostumeRules.Weapon) UpdateSkin(code, CostumeRules.SkinOf(CostumeRules.Armor)?.skin_name ?? "");
        else UpdateSkin(CostumeRules.SkinOf(CostumeRules.Weapon)?.skin_name ?? "", code);
    }

    void ItemSelect(CostumeInfo row)
    {
        Data.CostumeList.ForEach(costume => costume.Selected = costume.Code == row.code);
        EventBus.Publish(NotifyInfo.Costume, row.code);
    }

    void Buy()
    {
        if (Refuse.IfLocked(MenuLock.COSTUME_LOCK) || Refuse.IfBusy()) return;
        if (Row is not { missionType: CostumeRules.Bought } row || Record is not { } costume) return;

        // A costume once bought cannot be bought again, even while the save of the first purchase failed.
        if (costume.Use) return;

        var currency = CostumeRules.CurrencyOf(row);
        if (Refuse.If(!CostumeRules.CanAfford(row), Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr(row.goodsType))))) return;

        Data.Goods[currency] -= row.cost;
        CostumeWardrobe.Obtain(row);
        NetworkManager.API.GetCostumeSkin(_ => Obtained(), isGoods: true);
    }

    void Receive()
    {
        if (Refuse.IfLocked(MenuLock.COSTUME_LOCK) || Refuse.IfBusy()) return;
        if (Row is not { } row || Record is not { Use: false }) return;

        if (!CostumeRules.IsMissionMet(row))
        {
            if (CostumeRules.RefusalOf(row) is { } refusal)
                Refuse.With(CostumeRules.RefusalNamesGoal(row) ? Ui.Raw(Ui.Tr(refusal, row.cost)) : refusal);
            return;
        }

        CostumeWardrobe.Obtain(row);
        NetworkManager.API.GetCostumeSkin(_ => Obtained(), isGoods: false);
    }

    void Obtained()
    {
        CostumeWardrobe.PublishLook();
        SetBaseSkin();
        grid.Refresh();
        AudioManager.Instance.Play(WearSound);
    }

    void Wear()
    {
        // The costume list goes with the next save, so a change while one is on its way would be sent half done.
        if (Refuse.IfBusy() || Refuse.IfLocked(MenuLock.COSTUME_LOCK)) return;
        if (Row is not { } row || Record is not { Use: true }) return;

        CostumeWardrobe.WearOrTakeOff(row);
        AudioManager.Instance.Play(WearSound);
        isCostumeChange = true;
        CostumeWardrobe.PublishLook();
        SetBaseSkin();
        grid.Refresh();
    }
}
