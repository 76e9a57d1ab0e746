using Everward.Engine;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Sources;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Data;

public static partial class GameData
{
    public sealed partial class Attribute
    {
        readonly RebuildQueue rebuilds = new();
        readonly HashSet<string> loggedGaps = [];

        /// <summary>
        /// The sheet has been built, and no rebuild is running or queued. Until then it reads as it did before.
        /// </summary>
        public bool IsLoadedComplete => rebuilds.IsSettled;

        /// <summary>Asks for the whole sheet to be worked out again. The result arrives in a later frame, all at once.</summary>
        /// <param name="showBattleToast">Shows the change of combat power; false for changes that pass, such as buffs.</param>
        public void Refresh(bool showBattleToast = true) => rebuilds.Add(() => Rebuild(showBattleToast));

        async Task Rebuild(bool showBattleToast)
        {
            var (hero, tables) = (CopyBuild(), TableManager.Instance);
            var draft = await GameRuntime.Current.Tasks.InBackground(() => SheetDraft.Build(hero, tables));

            Stats = draft.Stats;
            foreach (var (code, row) in draft.PassiveLevels) PassiveLevels[code] = row;
            foreach (var gap in draft.Gaps) LogGap(gap);
            DataManager.Instance.PowerValue = CombatPower.Of(Stats, CombineHp, CombineDef);
            PowerAnnouncer.Announce(this, showBattleToast);
        }

        HeroBuild CopyBuild()
        {
            if (Hero is { IsEnterInit: true } && Loadouts.Current?.HasPassiveSkill(Passives.Healthy) == true)
                (Hero.IsActiveHealthy, Hero.IsEnterInit) = (true, false);

            return new(DataManager.Instance, Loadouts.CurrentScene)
            {
                IsFireShieldActive = (IsInArena ? ArenaHero : Hero) is { IsFireShieldActive: true },
                IsHealthy = Hero is { IsActiveHealthy: true },
                IsAtkBuffActive = Hero is { IsAtkBuffActive: true },
            };
        }

        // Once each: the same gap turns up again in every rebuild.
        void LogGap(string gap)
        {
            if (loggedGaps.Add(gap)) GameRuntime.Current.Log.LogWarning("A stat source was skipped: {Gap}", gap);
        }
    }
}
