using Everward.Game.Data;
using Everward.Game.Features.Equipment.Boxes;
using Everward.Game.Features.Growth.Artifacts;
using Everward.Game.Features.Growth.Stats;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.Features.Store.Attendance;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>The rounds of a sensible player, in the order he makes them.</summary>
public static class Chores
{
    /// <summary>
    /// What a gold stat is worth to him against its price, by what it raises: attack first, then criticals, then what keeps
    /// the hero alive. The tiers of a family (super, hyper, mega...) weigh alike.
    /// </summary>
    static readonly (string Family, double Weight)[] GoldWeights =
    [
        ("CriRate", 1.2), ("CriDmg", 1.2), ("HpRegen", 4), ("Atk", 1), ("Hp", 1.5), ("Def", 3), ("Hit", 2), ("Penetration", 2),
    ];

    /// <summary>
    /// What he buys first while a boss keeps beating him: health if it kills him, else what lands his blows, or else what
    /// makes them harder.
    /// </summary>
    static readonly Dictionary<Lack, string[]> Remedies = new()
    {
        [Lack.Health] = ["Hp", "HpRegen", "Def"],
        [Lack.Reach] = ["Hit", "Penetration"],
        [Lack.Damage] = ["Atk", "CriDmg"],
    };

    /// <summary>How much cheaper a remedy weighs to him then.</summary>
    const double RemedyFactor = 0.25;

    /// <summary>He counts the levels that his goods pay for up to here; more would not change his choice.</summary>
    const int MostLevelsCounted = 100_000;

    /// <summary>The purchases of one visit to a shelf of stats, each weighed afresh.</summary>
    const int SpendingRounds = 8;

    /// <summary>A step of the picker is taken only if it leaves this many presses.</summary>
    const int PressesAtLeast = 4;

    /// <summary>Where his level points go first; the rest of the list follows once these are full.</summary>
    static readonly string[] PointOrder = ["atk", "hp", "growAtk", "growHp", "def", "hit", "penetration", "growDef"];

    /// <summary>A fresh round for one player; claims first, since they pay for the rest, and fights last, since they leave
    /// the stage.</summary>
    /// <param name="lack">What a boss that keeps beating the hero shows him to lack; nothing, if not given.</param>
    public static IReadOnlyList<Chore> Make(Func<Lack>? lack = null)
    {
        lack ??= () => Lack.None;
        var drawTurn = 0;
        var dungeons = new DungeonChores();
        var abilities = new AbilityChore();
        return
        [
            new("quests", _ => IsOpen(MainPanel.UIQuest) && QuestList.All.Any(list => list.HasClaimable), RewardChores.Quests),
            new("attendance", _ => IsOpen(MainPanel.UIDay) && AttendanceRules.HasDayToClaim(Data.AttendData),
                RewardChores.Attendance),
            new("mail", _ => IsOpen(MainPanel.UIMail) && RewardChores.Lit(RedDots.Post), RewardChores.Mail),
            new("pass", _ => IsOpen(MainPanel.UIPass) && RewardChores.Lit(RedDots.Pass), RewardChores.Pass),
            new("offers", _ => RewardChores.OffersAreDue, RewardChores.Offers) { Spends = true },
            new("boxes", _ => BoxRules.Held.Any(), RewardChores.Boxes),
            new("draws", _ => IsOpen(MainPanel.UIShop) && RewardChores.DrawsAreDue, play => RewardChores.Draws(play, ref drawTurn))
            {
                Spends = true,
            },
            new("gear", _ => GearChores.GearIsDue, GearChores.Gear) { Spends = true },
            new("skills", _ => IsOpen(MainPanel.UISkill) && GearChores.SkillsAreDue, GearChores.Skills) { Spends = true },
            new("abilities", _ => IsOpen(MainPanel.UIStats) && abilities.IsDue, abilities.Do) { Spends = true },
            new("artifacts", _ => IsOpen(MainPanel.UIArtifact) && ArtifactRules.CanLevelAny, Artifacts) { Spends = true },
            new("stats", _ => IsOpen(MainPanel.UIStats) && (LevelStatRules.FreePoints > 0 || GoldOffers().Any()),
                play => Stats(play, lack()))
            {
                Spends = true,
            },
            new("dungeons", play => IsOpen(MainPanel.UIContentsView) && dungeons.IsDue(play), dungeons.Play),
        ];
    }

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    static bool IsOpen(MainPanel panel) => MenuEntries.Of(panel) is not { IsLocked: true };

    static void Artifacts(Playthrough play)
    {
        play.Open(MainPanel.UIArtifact);
        play.TryClick("receiveBtn");
        play.Game.Seconds(1.5);
    }

    /// <summary>Spends the level points, then the gold on the stats that give most for it.</summary>
    static void Stats(Playthrough play, Lack lack)
    {
        play.Open(MainPanel.UIStats);
        if (LevelStatRules.FreePoints > 0 && play.TryClick("stat_tabLevel")) SpendPoints(play);
        if (play.TryClick("stat_tabGold")) SpendGold(play, lack);
    }

    static void SpendPoints(Playthrough play)
    {
        for (var round = 0; round < 4 && LevelStatRules.FreePoints > 0; round++)
        {
            var offers = Tables.StatsStatTapList.Select(LevelStatRules.OfferOf).Where(offer => offer.IsOnSale).ToList();
            var next = offers.OrderBy(offer => Rank(offer.Stat.s_statType)).FirstOrDefault();
            if (next is null) return;

            var levels = Math.Min(LevelStatRules.FreePoints, next.Cap - next.Level);
            var multiple = ChooseMultiple(play, levels, [1, 10, 100], LevelStatRules.Multiple);
            if (!Hands.BuyLevels(play, $"upgrade-{next.Stat.s_statType}", Math.Max(1, levels / multiple))) return;
        }

        static int Rank(string code) => Array.IndexOf(PointOrder, code) is var at and >= 0 ? at : PointOrder.Length;
    }

    /// <summary>The stats of a shelf worth buying that the goods in hand pay a level of.</summary>
    static IEnumerable<(StatOffer Offer, double Price)> Offers(StatShelf shelf) => GoldStatRules.Listed(shelf)
        .Select(GoldStatRules.OfferOf).Where(offer => offer.IsOnSale && WeightOf(offer.Stat.s_statType) is not null)
        .Select(offer => (Offer: offer, Price: GoldStatRules.PriceOf(offer)[0]))
        .Where(pair => pair.Price.Amount <= Data.Goods[pair.Price.Goods]).Select(pair => (pair.Offer, pair.Price.Amount));

    static IEnumerable<(StatOffer Offer, double Price)> GoldOffers() => Offers(StatShelf.Gold).Concat(Offers(StatShelf.Mana));

    /// <summary>
    /// Picks the largest step of the list's picker that still leaves a few presses, as a player with a full purse does, and
    /// says which step is on.
    /// </summary>
    static int ChooseMultiple(Playthrough play, int levels, int[] steps, int current)
    {
        var wanted = steps.Where(step => step == 1 || levels >= PressesAtLeast * step).Max();
        return wanted == current || play.TryClick($"x{wanted}") ? wanted : current;
    }

    /// <summary>Matches "atk" and "superAtk" alike; none for a stat he does not buy.</summary>
    static double? WeightOf(string code, Lack lack = Lack.None) => GoldWeights
        .Where(family => code.EndsWith(family.Family, StringComparison.OrdinalIgnoreCase))
        .Select(family => (double?)(family.Weight * (Remedies.GetValueOrDefault(lack, []).Contains(family.Family) ? RemedyFactor : 1)))
        .FirstOrDefault();

    /// <summary>Gold on the first shelf, then mana stones on the next, which the pager turns to.</summary>
    static void SpendGold(Playthrough play, Lack lack)
    {
        Spend(play, StatShelf.Gold, lack);
        if (Offers(StatShelf.Mana).Any() && play.TryClick("next"))
        {
            Spend(play, StatShelf.Mana, lack);
            play.TryClick("previous");
        }
    }

    static void Spend(Playthrough play, StatShelf shelf, Lack lack)
    {
        // A row that his hands miss is left for this visit, and the gold goes to the next best, not back into the purse.
        var missed = new HashSet<string>();
        for (var round = 0; round < SpendingRounds; round++)
        {
            var best = Offers(shelf).Where(pair => !missed.Contains(pair.Offer.Stat.s_statType))
                .OrderBy(pair => pair.Price * WeightOf(pair.Offer.Stat.s_statType, lack)).FirstOrDefault();
            if (best.Offer is not { } offer) return;

            // A part of what the goods pay for, so that the next round weighs the others again at their new prices.
            var stat = offer.Stat;
            var purse = Data.Goods[GoldStatRules.PriceOf(offer)[0].Goods];
            var (levels, spent) = (0, 0.0);
            while (levels < MostLevelsCounted && offer.Level + levels < offer.Cap)
            {
                var price = GoldStatRules.Price(TableManager.Instance, stat.n_materialCount, stat.f_growthRate, offer.Level + levels, 1);
                if (spent + price > purse) break;
                (spent, levels) = (spent + price, levels + 1);
            }

            var share = Math.Max(1, levels / SpendingRounds);
            var multiple = ChooseMultiple(play, share, [1, 10, 100, 1000], GoldStatRules.Multiple);
            if (levels == 0) return;
            if (!Hands.BuyLevels(play, $"upgrade-{stat.s_statType}", Math.Max(1, share / multiple))) missed.Add(stat.s_statType);
        }
    }
}

/// <summary>What a boss that keeps beating the hero on one stage shows him to lack.</summary>
public enum Lack
{
    None,

    /// <summary>The boss kills him.</summary>
    Health,

    /// <summary>The time runs out, and his hit or penetration is below what the stage advises: his blows miss or glance
    /// off.</summary>
    Reach,

    /// <summary>The time runs out although his blows land: they are too weak.</summary>
    Damage,
}
