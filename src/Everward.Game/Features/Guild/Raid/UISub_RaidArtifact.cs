using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// The raid relics: one row each with its shards of four grades, an upgrade that spends them all, and, at the cap, a trade of
/// the shards for raid tickets. One button upgrades every relic at once.
/// </summary>
public sealed class UISub_RaidArtifact : UIBase
{
    public const string UpgradeSound = "강화사운드";

    readonly RecyclingList<ArtifactInfo> list;

    public UISub_RaidArtifact()
    {
        list = Ui.List(() => new RaidArtifactItem(), (RaidArtifactItem row, ArtifactInfo relic) => row.SetItemData(relic))
            .Named("RaidArtifactList");
        // It sounds only the upgrade itself: a press with nothing to upgrade says nothing.
        var upgradeAll = Ui.Primary("relic_upgradeAll", SaveAllArtifact).Named("upgradeBtn").Sounding(null)
            .UnlessLocked(MenuLock.RAIDARTIFACT_LOCK).UnlessBusy()
            .Badged(() => RaidRelicRules.Listed().Any(row => !RaidRelicRules.IsCapped(row) && RaidRelicRules.Shards(row) > 0));
        Add(Ui.Column(
            Ui.Row(Ui.Note("guild_relicsHint").Grows().Wrapped(), upgradeAll.Wide(320)).Spaced(Theme.Gap),
            list.Grows()).Spaced(Theme.Gap));
    }

    protected override void OnShow() => LoadInfo();

    void LoadInfo() => list.SetItems(RaidRelicRules.Listed(), keepPosition: true);

    void SaveAllArtifact()
    {
        var (relics, levels) = RaidRelicRules.UpgradeAll();
        if (relics == 0) return;

        AudioManager.Instance.Play(UpgradeSound);
        NetworkManager.API.SaveRaidArtifact(_ =>
        {
            LoadInfo();
            DataManager.Attr.Refresh(true);
        }, (int)Math.Min(levels, int.MaxValue));
    }

    /// <summary>One relic: its picture, level and bonus, its shards, and the button that its level calls for.</summary>
    sealed class RaidArtifactItem : Row
    {
        readonly ItemCell productImg = new(112);
        readonly Label titleTxt = Ui.Strong().Literal();
        readonly Label optionTxt = Ui.Note().Literal();
        readonly ShardSlot[] slots = [.. RaidRelicRules.Grades.Select(grade => new ShardSlot(grade))];
        readonly KitButton upgradeBtn;
        readonly KitButton recevieBtn;
        ArtifactInfo mTableItem = new();

        // What the last fill found: the buttons and their faces keep it until the row is filled again, so that an
        // upgrade of every relic shows on the rows only once its save has returned.
        bool isCapped;
        bool hasShards;

        public RaidArtifactItem()
        {
            upgradeBtn = Ui.Primary("text_levelup", SaveArtifact).Sounding(null).Named("upgradeBtn")
                .UnlessLocked(MenuLock.RAIDARTIFACT_LOCK).UnlessBusy().DimmedUnless(() => hasShards).Wide(220);
            recevieBtn = Ui.Secondary("guild_relicPayback", PaybackArtifact).Named("recevieBtn")
                .UnlessLocked(MenuLock.RAIDARTIFACT_LOCK).UnlessBusy().DimmedUnless(() => hasShards).Wide(220);
            productImg.Does(ShowToopTip).Named("productImg");
            upgradeBtn.When(() => !isCapped);
            recevieBtn.When(() => isCapped);
            AddRange(
                productImg,
                Ui.Column(titleTxt, optionTxt).Spaced(4).Wide(300),
                Ui.Row(slots).Spaced(Theme.SmallGap).Grows(),
                Ui.Stack(upgradeBtn, recevieBtn).Wide(220));
            this.AsListRow().Spaced(Theme.Gap);
        }

        public void SetItemData(ArtifactInfo row)
        {
            mTableItem = row;
            (isCapped, hasShards) = (RaidRelicRules.IsCapped(row), RaidRelicRules.Shards(row) > 0);
            Name = row.artifactCode;
            productImg.Set(row.type, row.artifactCode);
            titleTxt.Text = $"{GameUtil.GetTranString(TransType.Name, row.artifactCode)} Lv.{RaidRelicRules.ShownLevel(row)}";
            optionTxt.Text = row.statMulti
                ? $"{Ui.Tr(row.stat)} x{GameUtil.GetCommaFormat(RaidRelicRules.Bonus(row), "stat", isNumber: true)}"
                : $"{Ui.Tr(row.stat)} {GameUtil.GetCommaFormat(RaidRelicRules.Bonus(row), "stat")}%";
            foreach (var slot in slots) slot.Fill(row, isShown: !row.statMulti || slot.GradeCode == "A");
        }

        void Refill() => SetItemData(mTableItem);

        /// <summary>What the relic does, and how far it grows.</summary>
        void ShowToopTip() => UIManager.Instance.ShowToolTip(
            GameUtil.GetTranString(TransType.Name, mTableItem.artifactCode),
            Ui.Tr("guild_relicTooltip", Ui.Tr(mTableItem.stat), mTableItem.maxLv));

        void SaveArtifact()
        {
            var gain = RaidRelicRules.Upgrade(mTableItem);
            if (gain == 0) return;

            AudioManager.Instance.Play(UpgradeSound);
            TouchBurst.PlayOn(productImg);
            Refill();
            NetworkManager.API.SaveRaidArtifact(_ => DataManager.Attr.Refresh(true), gain);
        }

        void PaybackArtifact()
        {
            var tickets = RaidRelicRules.PaybackOf(mTableItem);
            if (!RaidRelicRules.IsCapped(mTableItem) || tickets <= 0) return;

            var amount = tickets.ToString(CultureInfo.InvariantCulture);
            Ui.Confirm(Ui.Raw(Ui.Tr("raid_ticketPaybackText", amount, amount)), () =>
            {
                if (Refuse.IfBusy()) return;

                var paid = RaidRelicRules.Payback(mTableItem);
                if (paid <= 0) return;

                UIControlManager.Instance.ViewGetToast([DBData.GoodsItem.Of("gachaItem", RaidRelicRules.RaidTicket, paid)]);
                Refill();
                NetworkManager.API.PaybackArtifact(null, (int)Math.Min(paid, int.MaxValue));
            });
        }
    }

    /// <summary>The shards of one grade: how many are held, and the levels each is worth.</summary>
    sealed class ShardSlot : Column
    {
        readonly ItemCell cell = new(84) { IgnoresInput = true };
        readonly Label upgradeTxt = Ui.Note().Centered().Literal();

        public ShardSlot(string grade)
        {
            GradeCode = grade;
            AddRange(cell, upgradeTxt);
            this.Spaced(2).Wide(96);
        }

        public string GradeCode { get; }

        public void Fill(ArtifactInfo row, bool isShown)
        {
            SetActive(isShown);
            var count = RaidRelicRules.ShardCount(row, GradeCode);
            cell.Set("gachaItem", row.artifactCode + GradeCode);
            cell.Count = GameUtil.GetCommaFormat(count);
            cell.IsOwned = count > 0;
            upgradeTxt.Text = $"+{RaidRelicRules.LevelsPerShard(row, GradeCode)}";
        }
    }
}
