using Everward.Engine;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Snapshots;
using Everward.Model.Numbers;

// The sheet is a part of the records' holder by its name, so it keeps that namespace; its files lie with the stats it sums.
namespace Everward.Game.Data;

public static partial class GameData
{
    /// <summary>
    /// The hero's stat sheet. Nobody edits it: whoever changes a record that feeds it calls <see cref="Refresh"/>.
    /// </summary>
    public sealed partial class Attribute : FighterStats
    {
        /// <summary>The hero of the stage or dungeon being fought, set by the battle for as long as he is on the field.</summary>
        public IHeroState? Hero { get; set; }

        /// <summary>The player's own fighter in the arena.</summary>
        public IFireShieldBearer? ArenaHero { get; set; }

        public override BigDouble CombineAtk => Stats.CombineAtk;
        public override BigDouble CombineHpRegen => Stats.CombineHpRegen;
        public override BigDouble MoveSpeed => Stats.Effective(Stat.MoveSpeed);
        public BigDouble CombineGoldRatio => Stats.CombineGoldRatio;
        public BigDouble CombineManaRatio => Stats.CombineManaRatio;

        public override BigDouble CombineHp =>
            IsInArena && ArenaRule.Hp is { } hp ? TimesSlottedPassive(hp, Passives.HpUp) : Stats.CombineHp;

        public override BigDouble CombineDef =>
            IsInArena && ArenaRule.Defence is { } defence ? TimesSlottedPassive(defence, Passives.DefenseUp) : Stats.CombineDef;

        static bool IsInArena => ContentKinds.Find(Loadouts.CurrentScene) is { IsBout: true };

        /// <summary>A stat or a total by its code, with the two speeds as rates; zero for an unknown code.</summary>
        public BigDouble ValueOf(string? code) => code switch
        {
            StatCodes.CombineAtk => CombineAtk,
            StatCodes.CombineDef => CombineDef,
            StatCodes.CombineHp => CombineHp,
            StatCodes.CombineHpRegen => CombineHpRegen,
            StatCodes.CombineGoldRatio => CombineGoldRatio,
            StatCodes.CombineManaRatio => CombineManaRatio,
            StatCodes.CombinePower => DataManager.Instance.PowerValue,
            _ => StatCodes.TryParse(code, out var stat) ? Stats.Effective(stat) : 0,
        };

        /// <summary>Takes the snapshot of a content, which the next save sends to the server.</summary>
        public void SetNetWorkAttrInfo(string content) => SnapshotWriter.Write(DataManager.Instance, content, ValueOf);

        /// <summary>Starts the cooldowns of the current loadout's passives, so that swapping them in gains nothing.</summary>
        public void SetPassiveSkillUseTimeAll()
        {
            foreach (var code in Loadouts.Current?.PassiveSlots()[..Loadouts.OpenPassiveSlots] ?? [])
            {
                if (TableManager.Instance.PassiveSkillAwakenInfoData.GetByCode(code) is [{ passiveSkillType: "cooltime" }, ..])
                    SetPassiveSkillUseTime(code, GameRuntime.Current.Clock.UtcNow.Ticks);
            }
        }

        BigDouble TimesSlottedPassive(BigDouble amount, string code) =>
            Loadouts.Current?.HasPassiveSkill(code) == true ? TimesPassive(amount, code) : amount;
    }
}
