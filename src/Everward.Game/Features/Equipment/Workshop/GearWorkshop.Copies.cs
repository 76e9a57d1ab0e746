/*
 * Spends surplus copies of an item, either on copies of the next item in its ladder or on goods.
 * Both ways of synthesizing change the records through Combine, then call FinishSynthesis once, so
 * a run through many items still makes one save. Missions are reported before Save, which takes
 * the snapshot of them that it sends. The stats are rebuilt only when that save calls back.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Workshop;

// What spare copies become: the next item, or goods.
public sealed partial class GearWorkshop
{
    const string SynthesisSound = "장비합성음";
    const string DismantleSound = "장비분해음";

    /// <summary>Makes so many copies of the next item.</summary>
    public bool Synthesize(Gear item, int copies)
    {
        // Synthesizable is 0 for an item with no next one, so this check also guards the Next! in
        // Combine.
        if (Refuse.If(copies < 1 || copies > item.Synthesizable, "equip_emptysyn")) return false;

        var hasNewCostumes = Combine(item, copies);
        FinishSynthesis(item, copies, hasNewCostumes, isGoods: false);
        return true;
    }

    /// <summary>Synthesizes upwards through the item of this index, so that what is made is used again at once.</summary>
    public bool SynthesizeAll(GearKind kind, int lastIndex)
    {
        var total = 0;
        DBData.GoodsItem? lastMade = null;
        // The query is lazy, so each item is tested after the one below it has been combined. If
        // four copies make one, 16 of the first and 3 of the second give 4 seconds, then 7 seconds
        // give 1 third.
        foreach (var item in kind.Items.Take(lastIndex).Where(item => item.Synthesizable > 0))
        {
            var copies = item.Synthesizable;
            Combine(item, copies);
            (total, lastMade) = (total + copies, LineOf(item.Next!, copies));
        }

        if (lastMade is null) return !Refuse.With("equip_emptysyn");

        // Index counts from 1, hence the minus one. The mission total covers every step, while the
        // toast names only the last product.
        FinishSynthesis(kind.Items.ElementAt(lastIndex - 1), total, isCostume: true, isGoods: kind.IsOrb,
            () => UIControlManager.Instance.ViewGetToast([lastMade]));
        return true;
    }

    public bool Dismantle(Gear item, int copies)
    {
        // A count below one is refused without a message.
        if (copies < 1 || Refuse.If(item.Owned.Count < copies, "equip_emptydismis")) return false;

        var (kind, gain) = (item.Kind, item.DismantleYield * copies);
        AudioManager.Instance.Play(DismantleSound);
        item.Owned.Count -= copies;
        Data.Goods[kind.DismantleGoods] += gain;
        ReportCopies(kind, "Dismantle", copies);
        if (gain > 0)
        {
            UIControlManager.Instance.ViewGetToast([DBData.GoodsItem.Of(kind.DismantleGoods, gain)], isSound: false);
            if (kind.IsOrb) EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.OrbStone, true);
        }

        // Saved even when the copies gave nothing, so that they are not back after a restart.
        Save(item, kind.IsOrb ? "DisMissOrb" : "DisMissEquip", isGoods: true, stored: RebuildStats);
        return true;
    }

    static void RebuildStats() => DataManager.Attr.Refresh(true);

    /// <summary>Answers whether the product, being new, brought costumes along.</summary>
    bool Combine(Gear item, int copies)
    {
        var product = item.Next!.Owned;
        item.Owned.Count -= copies * Gear.SynthesisCount;
        product.Count += copies;
        // An item already obtained gains copies only; its "get" mission and its costumes come with
        // the first.
        if (product.Use) return false;

        product.Use = true;
        missions.Report("get" + product.Code);
        var costumes = item.Kind == GearKind.Weapon ? WeaponSkins.Of(product.Code) : [];
        foreach (var costume in costumes) costume.Use = true;
        return costumes.Count > 0;
    }

    void FinishSynthesis(Gear shown, int copies, bool isCostume, bool isGoods, Action? announce = null)
    {
        var kind = shown.Kind;
        AudioManager.Instance.Play(SynthesisSound);
        ReportCopies(kind, "Synthetic", copies);
        announce?.Invoke();
        RedDotManager.Instance.Recount(BadgeRule.RedDotInventory);
        Save(shown, "SynthEquip", isGoods, isCostume, RebuildStats);
    }

    /// <summary>
    /// Counts the deed twice, for the kind and for all gear: dismantling 3 orbs adds 3 to
    /// "orbDismantle" and 3 to "equipDismantle".
    /// </summary>
    void ReportCopies(GearKind kind, string deed, int copies)
    {
        missions.Report(kind.Key + deed, copies, isTutorial: true);
        missions.Report("equip" + deed, copies);
    }
}
