using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Monsters;

// A debuff's figures need the rune of its element. Without one it still lasts and shows, but changes no number.
public sealed partial class MonsterFSM
{
    const int RollSides = 100;

    readonly Debuffs debuffs = new();

    // The share of its health, in percent, at which the death debuff kills. The first hit under the debuff fixes it.
    double? limitHpIsDeath;

    public double Speed => (MonsterInfo.type == MonsterTypes.Rune ? 0 : rules.Speed ?? MonsterInfo.monSpeed)
        * (Figures(DebuffKind.Freezing) is var (cold, rune) ? (1 - cold) * (1 - rune) : 1);

    public double AtkWaitTime =>
        MonsterInfo.monAtkCycle * (Figures(DebuffKind.Freezing) is var (cold, rune) ? (1 + cold) * (1 + rune) : 1);

    // The stronger shock replaces the weaker one, even where the player lacks its rune and so it lowers nothing.
    BigDouble CombineDef => Lowered(Has(DebuffKind.SuperElectric) ? DebuffKind.SuperElectric : DebuffKind.Electric);

    public bool Has(DebuffKind kind) => debuffs.Has(kind);

    public void CheckDebuffProbability(SkillLvInfo skill)
    {
        if (IsDead || Debuffs.KindOf(skill.specialType) is not { } kind) return;
        if (MonsterTypes.IsGreatBoss(MonsterInfo.type) && kind is not (DebuffKind.SuperElectric or DebuffKind.Curse)) return;

        var resists = MonsterInfo.type is MonsterTypes.StageBoss or MonsterTypes.Tower;
        var chance = skill.specialRate * (resists ? MonsterInfo.ResistValue(skill.specialType) : 1);
        if (chance >= RandUtil.Range(0, RollSides)) debuffs.Apply(kind, Debuff.Of(skill));
    }

    protected override void OnUpdate()
    {
        if (debuffs.TickBurn() is not null && Figures(DebuffKind.Burn) is var (share, rune))
            ForceDamageProcess(MaxHp * share * (1 + rune));

        if (!IsDead && !Fsm.Is(States.Wait))
        {
            if (Has(DebuffKind.Stun)) Fsm.ChangeState(States.Stun);
            else if (Fsm.Is(States.Stun)) Fsm.ChangeState(States.Idle);
        }

        aniController.Statuses.Show(debuffs);
        aniController.OnOffGuildRaidShieldEff(ShieldCurHp > 0);
    }

    BigDouble Lowered(DebuffKind shock) =>
        Figures(shock) is var (left, rune) ? strength.Def * left * (1 - rune) : strength.Def;

    /// <summary>A running debuff's strength and its rune's bonus, both as fractions.</summary>
    (float Share, double Rune)? Figures(DebuffKind kind) =>
        debuffs.Get(kind) is { } debuff && Runes.BuffOf(debuff.RuneType) is { } bonus
            ? (debuff.Value * (float)Percent.Single, bonus * Percent.Single)
            : null;

    bool IsDoomed()
    {
        if (Figures(DebuffKind.Death) is not var (share, rune)) return false;

        limitHpIsDeath ??= (1 + rune) * share;
        var isDoomed = CurHp / MaxHp * 100 <= limitHpIsDeath.Value;
        if (isDoomed) aniController.Statuses.Show(DebuffKind.Death, true);
        return isDoomed;
    }
}
