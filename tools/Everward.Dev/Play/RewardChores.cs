using Everward.Game.Data;
using Everward.Game.Features.Equipment.Boxes;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.Features.Store.Attendance;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Dev.Play;

/// <summary>What is there for the taking: quests, attendance, mail, pass steps and boxes; and the draws that dia pays.</summary>
static class RewardChores
{
    /// <summary>Diamonds kept back from draws, for what else a player buys with them.</summary>
    const double DiaReserve = 0;

    const int MostBoxesOpened = 6;

    /// <summary>Batches drawn in one visit to the store: enough to spend a day away's diamonds, and fast stages' pay.</summary>
    const int MostBatchesDrawn = 24;

    static DataManager Data => DataManager.Instance;

    public static bool Lit(string badge) => RedDotManager.Instance.AreRedDotsActive(badge);

    public static void Quests(Playthrough play)
    {
        play.Open(MainPanel.UIQuest);
        foreach (var list in QuestList.All.Where(list => list.HasClaimable))
        {
            if (play.TryClick(list.Caption)) play.TryClick($"getAll-{list.QuestsType}");
            play.Game.Seconds(1);
        }
    }

    public static void Attendance(Playthrough play)
    {
        play.Open(MainPanel.UIDay);
        var record = AttendanceRules.RecordOf(AttendanceRules.Standard);
        var day = record.data.FindIndex(AttendanceRules.IsClaimable);
        if (day >= 0 && Hands.Reveal(play, $"day{day + 1}")) play.TryClick($"day{day + 1}");
        play.Game.Seconds(1);
    }

    public static void Mail(Playthrough play)
    {
        play.Open(MainPanel.UIMail);
        play.Game.Seconds(1);
        if (play.Game.IsShown("AllRecevieBtn")) play.TryClick("AllRecevieBtn");
        play.Game.Seconds(1);
    }

    public static void Pass(Playthrough play)
    {
        play.Open(MainPanel.UIPass);
        if (play.Game.IsShown("RecevieBtn")) play.TryClick("RecevieBtn");
        play.Game.Seconds(1);
    }

    /// <summary>Whether an offer on sale is one that the crowns in hand pay for.</summary>
    public static bool OffersAreDue => TimeOffer.Open.Exists(offer => offer is { IsBought: false, Product.IsAffordable: true });

    /// <summary>Buys the first offer that the crowns pay for, the one shown when the list opens.</summary>
    public static void Offers(Playthrough play)
    {
        if (!play.TryClick("TimePackageButton")) return;

        var offer = TimeOffer.Open.FindIndex(offer => offer is { IsBought: false, Product.IsAffordable: true });
        if (offer > 0 && Hands.Reveal(play, $"UITimeStore/item{offer}")) play.TryClick($"UITimeStore/item{offer}");
        play.TryClick("UITimeStore/buy");
        play.Game.Seconds(1.5);
    }

    /// <summary>Opens every box that opens by itself; boxes that ask for a choice wait.</summary>
    public static void Boxes(Playthrough play)
    {
        play.Open(MainPanel.UIInventory);
        if (!play.TryClick("equip_boxes")) return;

        for (var box = 0; box < MostBoxesOpened && BoxRules.Held.Any(); box++)
        {
            if (!play.Game.IsShown($"UIInventory/item{box}") || !play.TryClick($"UIInventory/item{box}")) break;
            // A box of choice gives what its first line offers.
            if (IsChoice(Data.GachaItemList.Find(held => held.Selected))) play.TryClick("UIGachaItemInfo/item0");
            if (play.Game.IsShown("box_open")) play.TryClick("box_open");
            play.Game.Seconds(1.5);
            Hands.CloseTop(play);
        }
    }

    static bool IsChoice(GameData.GachaItem? box) =>
        box is not null && TableManager.Instance.ItemInfoData.GetByCode(box.Code)?.itemType == BoxRules.Select;

    /// <summary>Whether a draw is paid for by tickets or the diamonds in hand.</summary>
    public static bool DrawsAreDue => UISub_GachaBase.Kinds.Any(kind =>
        !kind.IsStageLocked && kind.PriceOf(DrawKind.SmallBatch) is var price
        && (price.IsTicket || Data.Goods.Dia - DiaReserve >= price.Amount));

    /// <summary>Spends tickets, then diamonds in the largest batch they pay, on weapons, armour and skills in turn.</summary>
    public static void Draws(Playthrough play, ref int turn)
    {
        play.Open(MainPanel.UIShop);
        for (var draws = 0; draws < MostBatchesDrawn && play.Played < play.DayEnds; draws++)
        {
            var kind = UISub_GachaBase.Kinds.FirstOrDefault(kind => kind.HasTicketsToSpend)
                ?? UISub_GachaBase.Kinds[turn++ % UISub_GachaBase.Kinds.Count];
            if (kind.IsStageLocked) continue;

            var batch = new[] { 30, DrawKind.SmallBatch }.FirstOrDefault(count =>
                kind.PriceOf(count) is var price && (price.IsTicket || Data.Goods.Dia - DiaReserve >= price.Amount));
            if (batch == 0) return;
            if (!play.TryClick($"{kind.Goal}/draw{batch}")) return;

            play.Game.WaitUntil(() => !Data.isGachaRunning, seconds: 60);
            // The results may come a moment after the draw, over the buttons of the next one.
            if (play.Await(() => play.Game.IsShown("UISub_GachaDetail/close"), seconds: 3, step: 0.25))
                play.TryClick("UISub_GachaDetail/close");
            if (LevelReward.Next(kind) is { } reward && kind.Level.Releases(reward.Record.Level))
                play.TryClick($"{kind.Goal}/gacha_claim");
        }
    }
}
