using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Raid;

public sealed partial class GuildMemberFSM
{
    /// <summary>
    /// A member's stats, read from the snapshot that his game uploaded for the raid. Only the attack stats are kept: a copy
    /// is never hit. Rates are percent chances, the rest percent factors.
    /// </summary>
    public sealed class Attribute
    {
        /// <summary>The single-precision hundredth by which critical damage has always been scaled.</summary>
        const double CriticalScale = 0.01f;

        const double Percent = 0.01;

        public BigDouble CombineAtk { get; set; }
        public BigDouble CriDmg { get; set; }
        public BigDouble CriRate { get; set; }
        public BigDouble SuperCriDmg { get; set; }
        public BigDouble SuperCriRate { get; set; }
        public BigDouble BasicDmg { get; set; }
        public BigDouble ChasmBasicDmg { get; set; }
        public BigDouble HyperCriDmg { get; set; }
        public BigDouble HyperCriRate { get; set; }
        public BigDouble MegaCriDmg { get; set; }
        public BigDouble MegaCriRate { get; set; }
        public BigDouble OrbBasicDmg { get; set; }
        public BigDouble UltraCriDmg { get; set; }
        public BigDouble UltraCriRate { get; set; }
        public BigDouble ChaosCriDmg { get; set; }
        public BigDouble ChaosCriRate { get; set; }

        public BigDouble GetBaseAddAtkDmg => CombineAtk * (BasicDmg * Percent) * (OrbBasicDmg * Percent) * (ChasmBasicDmg * Percent);

        public bool IsCriHit => Rolls(CriRate);
        public bool IsSuperCriHit => Rolls(SuperCriRate);
        public bool IsHyperCriHit => Rolls(HyperCriRate);
        public bool IsMegaCriHit => Rolls(MegaCriRate);
        public bool IsUltraCriHit => Rolls(UltraCriRate);
        public bool IsChaosCriHit => Rolls(ChaosCriRate);

        public BigDouble GetCriDmg => CriDmg * CriticalScale;
        public BigDouble GetSuperCriDmg => SuperCriDmg * CriticalScale;
        public BigDouble GetHyperCriDmg => HyperCriDmg * CriticalScale;
        public BigDouble GetMegaCriDmg => MegaCriDmg * CriticalScale;
        public BigDouble GetUltraCriDmg => UltraCriDmg * CriticalScale;
        public BigDouble GetChaosCriDmg => ChaosCriDmg * CriticalScale;

        /// <summary>The critical tiers, each rolled only when the one before it hit.</summary>
        public BigDouble GetRateAtk
        {
            get
            {
                var rate = BigDouble.One;
                foreach (var (hits, factor) in Tiers())
                {
                    if (!hits()) break;
                    rate *= factor();
                }

                return rate;
            }
        }

        /// <summary>The damage of one arrow: the base, times the critical rate when that adds to it.</summary>
        public BigDouble TotalAtk
        {
            get
            {
                var rate = GetRateAtk;
                var damage = GetBaseAddAtkDmg;
                return rate > 1 ? damage * rate : damage;
            }
        }

        /// <summary>
        /// Takes the first entry of each code. A code that the snapshot lacks, even one of the six that every snapshot
        /// should hold, takes the hero's starting value, or zero without one; so does a value that is no number.
        /// </summary>
        public void InitBaseStatus(IReadOnlyList<DBData.ConfigSetting>? snapshot)
        {
            snapshot ??= [];
            BigDouble Read(string code)
            {
                return snapshot.FirstOrDefault(entry => entry.code == code) is { } entry && BigDouble.TryParse(entry.value, out var value)
                    ? value
                    : BaseValue(code);
            }

            (CombineAtk, CriDmg, CriRate) = (Read("combineAtk"), Read("criDmg"), Read("criRate"));
            (SuperCriDmg, SuperCriRate, BasicDmg) = (Read("superCriDmg"), Read("superCriRate"), Read("basicDmg"));
            (ChasmBasicDmg, HyperCriDmg, HyperCriRate) = (Read("chasmBasicDmg"), Read("hyperCriDmg"), Read("hyperCriRate"));
            (MegaCriDmg, MegaCriRate, OrbBasicDmg) = (Read("megaCriDmg"), Read("megaCriRate"), Read("orbBasicDmg"));
            (UltraCriDmg, UltraCriRate) = (Read("ultraCriDmg"), Read("ultraCriRate"));
            (ChaosCriDmg, ChaosCriRate) = (Read("chaosCriDmg"), Read("chaosCriRate"));
        }

        static BigDouble BaseValue(string code) =>
            TableManager.Instance.CommonData.GetCommonKeyTypeData("initStatus", code) is { } row ? (BigDouble)row.value : BigDouble.Zero;

        static bool Rolls(BigDouble rate) => RandUtil.Range(1f, 100f) <= rate;

        IEnumerable<(Func<bool> Hits, Func<BigDouble> Factor)> Tiers()
        {
            yield return (() => IsCriHit, () => GetCriDmg);
            yield return (() => IsSuperCriHit, () => GetSuperCriDmg);
            yield return (() => IsHyperCriHit, () => GetHyperCriDmg);
            yield return (() => IsMegaCriHit, () => GetMegaCriDmg);
            yield return (() => IsUltraCriHit, () => GetUltraCriDmg);
            yield return (() => IsChaosCriHit, () => GetChaosCriDmg);
        }
    }
}
