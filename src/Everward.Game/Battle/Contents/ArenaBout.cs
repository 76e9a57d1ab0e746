using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Snapshots;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Battle.Contents;

/// <summary>What an arena bout announces on the bus.</summary>
public enum ArenaNotice
{
    /// <summary>Sudden death has begun: blows hit harder and skills come back sooner.</summary>
    SuddenDeath,
}

/// <summary>
/// An arena bout: two fighters, a clock, sudden death near its end, and a verdict by death or, at the end of the clock, by
/// the larger share of HP left, where a tie goes to the player.
/// </summary>
public sealed class ArenaBout(ContentKind kind) : ContentRun(kind)
{
    public const string FighterName = "PvPPlayer";

    const float WipeSeconds = 1.5f;
    const string Constants = "PvpInfo";

    public IArenaFighter? Player { get; private set; }

    public IArenaFighter? Enemy { get; private set; }

    /// <summary>The fighters may hurt each other; set when the bout starts, cleared by a death or the end of the clock.</summary>
    public bool isPvPBattleIng { get; private set; }

    /// <summary>Sudden death is on.</summary>
    public bool RunPvPBuff { get; private set; }

    /// <summary>Skill cooldowns during sudden death, in percent of the normal ones.</summary>
    public float BuffCoolTime { get; private set; }

    /// <summary>Damage during sudden death, in percent.</summary>
    public float BuffDamage { get; private set; }

    /// <summary>The length of the bout, in seconds.</summary>
    public float BattlePlayTime { get; private set; }

    /// <summary>Sudden death begins when no more than this many seconds are left.</summary>
    public float BuffStartTime { get; private set; }

    /// <summary>Seconds since the bout began.</summary>
    public float CurTime { get; private set; }

    public float Remaining => Math.Max(0, BattlePlayTime - CurTime);

    /// <summary>The damage that the player's skills have dealt in this bout.</summary>
    public DamageMeter PlayerMeter { get; private set; } = new([]);

    /// <summary>The damage that the opponent's skills have dealt in this bout.</summary>
    public DamageMeter EnemyMeter { get; private set; } = new([]);

    /// <summary>The list that the opponent fights with.</summary>
    public static Snapshot OpponentSnapshot => Snapshot.ForArena(DataManager.Instance.PvpUserInfoData?.config);

    /// <summary>The skills of the player's arena loadout, slot by slot; empty codes for empty slots.</summary>
    public static string[] PlayerSkillCodes =>
        DataManager.Instance.PresetData.LoadoutOf(GameManager.GetDungeonName(SceneType.PvpScene))?.ActiveSlots()
        ?? new string[DBData.PresetSetting.SlotCount];

    /// <summary>The opponent's skills, slot by slot, with the awakening that his snapshot names.</summary>
    public static (string Code, int Awaken)[] EnemySkills =>
        [.. Snapshot.ActiveSlotNames.Select(slot => OpponentSnapshot.Entry(slot) is { } entry ? (entry.skillcode ?? "", entry.awaken) : ("", 0))];

    public DamageMeter MeterOf(bool isPlayer) => isPlayer ? PlayerMeter : EnemyMeter;

    public IArenaFighter? OpponentOf(IArenaFighter fighter) =>
        ReferenceEquals(fighter, Player) ? Enemy : ReferenceEquals(fighter, Enemy) ? Player : null;

    public override void Begin()
    {
        EventBus.Publish(BattleEvent.WipeOut, 0f);
        Field.Open(Kind.Name);
        SetUp();

        // The arena's music is the last thing of the set-up: it strikes up with both fighters in place and the clock set.
        AudioManager.Instance.PlayBGM(Kind.Music);
    }

    public override void Stop()
    {
        isPvPBattleIng = RunPvPBuff = false;
        IsPlaying = false;
        Player?.ForceWait();
        Enemy?.ForceWait();
    }

    /// <summary>A death ends the bout at once; the other side wins.</summary>
    public void FighterDied(IArenaFighter fighter)
    {
        if (!isPvPBattleIng) return;

        Finish(isCleared: !fighter.IsPlayer);
    }

    protected override bool SetUp()
    {
        Player = SpawnPvPPlayer(Field.Layout.HeroStart, isPlayer: true);
        Enemy = SpawnPvPPlayer(Field.Layout.BossPoint, isPlayer: false);
        Player?.InitStart();
        Enemy?.InitStart();

        State = GameType.Playing;
        IsPlaying = true;
        SetBattleStart();
        EventBus.Publish(BattleEvent.RunStarted);
        return true;
    }

    protected override void OnUpdate()
    {
        if (!isPvPBattleIng) return;

        CurTime += FrameClock.DeltaTime;
        var remaining = BattlePlayTime - CurTime;
        if (remaining <= BuffStartTime && !RunPvPBuff)
        {
            RunPvPBuff = true;
            SetSkillButtons();
            EventBus.Publish(ArenaNotice.SuddenDeath);
        }

        if (remaining > 0) return;

        CurTime = BattlePlayTime;
        Finish(isCleared: IsWonOnTime(Player?.HpShare ?? 0, Enemy?.HpShare ?? 0));
    }

    /// <summary>At the end of the clock the larger share of HP left wins, and a tie goes to the player.</summary>
    public static bool IsWonOnTime(double playerShare, double enemyShare) => playerShare >= enemyShare;

    protected override IEnumerator<Wait> PlayAgain()
    {
        EventBus.Publish(BattleEvent.WipeIn);
        Despawn(PoolType.VFX);
        yield return Wait.Seconds(WipeSeconds);

        Despawn(PoolType.PvPPlayer, PoolType.VFX);
        DataManager.Attr.InitAllPassiveSkillCoolTime();
        Data.isDungeonRewardFinished = false;
        Begin();
    }

    static IArenaFighter? SpawnPvPPlayer(Vector2 place, bool isPlayer)
    {
        var fighter = PoolManager.Instance.Spawn(PoolType.PvPPlayer, FighterName, place) as IArenaFighter;
        fighter?.Enter(isPlayer);
        return fighter;
    }

    static float Constant(string type) => (float)(Tables.CommonData.GetCommonKeyTypeData(Constants, type)?.value ?? 0);

    /// <summary>Starts the clock, with the percentages of sudden death, both skill bars and empty damage meters.</summary>
    void SetBattleStart()
    {
        (CurTime, RunPvPBuff) = (0, false);
        BattlePlayTime = Constant("playtime");
        BuffStartTime = Constant("bufftime");
        BuffCoolTime = Constant("PvP_buffcool");
        BuffDamage = Constant("PvP_buffDmg");
        SetSkillButtons();
        PlayerMeter = new(PlayerSkillCodes);
        EnemyMeter = new(EnemySkills.Select(skill => skill.Code));
        isPvPBattleIng = true;
    }

    /// <summary>Binds both bars anew, every skill ready; in sudden death at its shorter cooldowns.</summary>
    void SetSkillButtons()
    {
        var factor = RunPvPBuff ? BuffCoolTime * (float)Percent.Exact : 1;
        Player?.PvPPlayerFSM.Bar.Bind(PlayerSkillCodes.Select(OwnedSkills.Awakening), factor);
        Enemy?.PvPPlayerFSM.Bar.Bind(
            EnemySkills.Select(skill => Tables.SkillAwakenInfoData.GetLvToSkillInfo(skill.Awaken, skill.Code)), factor);
    }
}
