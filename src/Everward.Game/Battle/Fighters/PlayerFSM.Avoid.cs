using System.Numerics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Fighters;

public sealed partial class PlayerFSM
{
    /// <summary>
    /// Steps back from the target, or forward past it when a wall is behind him. The level's value stretches the step
    /// along the ground only; it stays one unit across. Nothing in the battle sets it off yet.
    /// </summary>
    public void Avoid()
    {
        PassiveEffect.Show(PassiveEffect.Avoid, WorldPosition);
        if (!Target.IsStanding()) return;

        var reach = (float)(OwnedSkills.Level(Passives.Avoid)?.passiveValue ?? 0);
        var (from, aim) = (WorldPosition, Target.GetPosition());
        var walls = BattleManager.Instance.Fight?.Field.Layout.Walls;
        var point = BackStep(from, Motion.Direction(from, aim), reach);
        if (walls is { } area && !area.Contains(point)) point = BackStep(from, Motion.Direction(aim, from), reach);

        player.WorldPosition = walls?.Clamp(point) ?? point;
        player.PlayAfterTelePortEffect();
        AudioManager.Instance.Play("chase");
    }

    static Vector2 BackStep(Vector2 from, Vector2 away, float reach) => from - new Vector2(away.X * reach, away.Y);
}
