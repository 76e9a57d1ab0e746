/*
 * Holds the GameManager's references to the current hero and spirit, and declares the calls that
 * can be made on them. Player builds its PlayerFSM and CameraShake as children in its constructor,
 * so both exist as soon as it does. The state changes here have empty bodies and keep no state.
 */
#pragma warning disable IDE0161, IDE0130, IDE0060, CA1822
using System.Numerics;
using Everward.Engine.Scene;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;

namespace Everward.Game.Core.Managers
{
    public sealed partial class GameManager
    {
        /// <summary>
        /// IfAlive filters the reference on each read, not when it is set, so callers must allow
        /// for null even after an assignment.
        /// </summary>
        public Player? Player { get => field.IfAlive(); set; }
        public PetFSM? Pet { get => field.IfAlive(); set; }
    }
}

namespace Everward.Game.Battle.Fighters
{
    public sealed class Player : Node2D
    {
        public Player() => (PlayerFSM, CameraShake) = (Add(new PlayerFSM()), Add(new CameraShake()));
        public PlayerFSM PlayerFSM { get; }
        public CameraShake CameraShake { get; }
        public Vector2 PetPosition => WorldPosition;
    }

    public sealed class PlayerFSM : Node
    {
        public void ChangeState(FighterState state) { }
        public void CheckFlipX(Vector2 point) { }
        public void SetHit(MonsterFSM monster) { }
        /// <summary>
        /// Answers true whatever the state of the fight.
        /// </summary>
        public bool CheckPlayerAttackHitEnemy() => true;
        public void PlayStartTelePort() { }
        public void PlayEndTelePort() { }
        public void BattleStartPlayTelePort() { }
        public void StageBossClearGoNextStage() { }
        public void StopRepeatSpawnSkill() { }
    }

    public sealed class PetFSM : Node2D
    {
        public enum States { Wait }
        public static void AnnounceLook(string content) { }
        public void ChangeState(States state) { }
    }
}
