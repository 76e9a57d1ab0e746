using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// Buttons for trying skills by hand while the game is made: each casts one fixed skill at once, with no cooldown and no
/// target to wait for. No build shows them to players, since they would cast for free.
/// </summary>
public static class UICanvasMainUI
{
    static readonly string[] TriedSkills = ["blizzard", "crescent", "skybeam", "lightning", "meteor", "crescent"];

    public static void OnClickTempSkill1() => Cast(0);

    public static void OnClickTempSkill2() => Cast(1);

    public static void OnClickTempSkill3() => Cast(2);

    public static void OnClickTempSkill4() => Cast(3);

    public static void OnClickTempSkill5() => Cast(4);

    public static void OnClickTempSkill6() => Cast(5);

    /// <summary>Casts unless the round's kills are done or the hero casts on his own.</summary>
    static void Cast(int button)
    {
        if (BattleManager.Instance.Fight is { IsTargetReached: true } || GameManager.Instance.UseAutoSkill) return;
        if (GameManager.Instance.Player?.PlayerFSM is not { } hero) return;
        hero.UseSkill(TriedSkills[button]);
        hero.ChangeState(FighterState.Skill);
    }
}
