using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Data;

// Run-time flags and hand-over values, and a few values that the records decide. None of them is saved.
public sealed partial class DataManager
{
    /// <summary>"Korean", "English", "Japanese" or "Chinese".</summary>
    public string SystemLangage { get; set; } = "";

    /// <summary>Seconds since the last touch; sleep mode starts when it reaches the delay.</summary>
    public int TouchCount { get; set; }

    public bool sleepMode { get; set; }
    public bool isFishingMode { get; set; }
    public bool isLoadingView { get; set; }

    /// <summary>A request is in flight; screens refuse a second action meanwhile.</summary>
    public bool isNetworkConnect { get; set; }

    /// <summary>A mail claim is in flight.</summary>
    public bool isNetworkPost { get; set; }

    /// <summary>A failure has been shown to the player; nothing more is sent until the game restarts.</summary>
    public bool isNetworkError { get; set; }

    /// <summary>Periodic syncs since the badges were last refreshed in full.</summary>
    public int isSystemNetworkCount { get; set; }

    /// <summary>An upgrade screen has changes that its delayed save has yet to send.</summary>
    public bool isValueChanged { get; set; }

    /// <summary>A purchase changed the goods; the next store or gacha save must carry them.</summary>
    public bool isGoodsRefresh { get; set; }

    /// <summary>The next full sync must carry the presets.</summary>
    public bool isPresetChange { get; set; }

    /// <summary>The next full sync must carry the stat snapshots.</summary>
    public bool isConfigChange { get; set; }

    /// <summary>A purchase or an advertisement has the screen, so coming back is not a resume.</summary>
    public bool isInappBuyStatus { get; set; }

    public bool isStoreBuyPopup { get; set; }
    public bool isGachaRunning { get; set; }
    public bool isAutoGacha { get; set; }

    public int AdLoadFail { get; set; }
    public int AdBuffLevel { get; set; } = 1;

    /// <summary>Seconds of the advertisement buff left.</summary>
    public int AdBuffTime { get; set; }

    /// <summary>The goal type of a time-limited package that is waiting to be offered.</summary>
    public string TimeStoreCode { get; set; } = "";

    /// <summary>The index of that package, or -1.</summary>
    public int TimeStoreIndex { get; set; } = -1;

    public int ExpLevel => HeroLevelRules.LevelOf(TableManager.Instance, Goods.Exp);

    /// <inheritdoc cref="HeroLevelRules.PointsOf"/>
    public int ExpLevelPoint => HeroLevelRules.PointsOf(TableManager.Instance, Goods.Exp);

    /// <inheritdoc cref="HeroLevelRules.ProgressOf"/>
    public double ExpLevelPercent => HeroLevelRules.ProgressOf(TableManager.Instance, Goods.Exp);

    public int GuildExpLevel { get; set; }

    /// <summary>The hero's combat power.</summary>
    public BigDouble PowerValue { get; set; }

    /// <summary>The combat power that the stat toast last showed.</summary>
    public BigDouble ToastStatValue { get; set; }

    /// <summary>The change that the stat toast shows.</summary>
    public BigDouble ToastStatShowValue { get; set; }

    /// <summary>An upgrade is waiting for its stat toast.</summary>
    public bool isToastChanged { get; set; }

    /// <summary>Every step of the player's chain has been claimed, as the main screen last worked it out; false before that.</summary>
    public bool isTutorialClear { get; set; }

    /// <summary>The current tutorial quest; screens highlight the control that it names.</summary>
    public string TutorialCode { get; set; } = "";

    /// <summary>The content whose save must carry the tutorial list.</summary>
    public string TutorialNetWorkCode { get; set; } = "";

    /// <summary>The text code of the name tag that the hero wears; with none worn, that of the first.</summary>
    public string NameTag =>
        TableManager.Instance.TextInfoData.GetTextTypeCodeInfo("nametag", Math.Max(0, NameTagList.Find(tag => tag.Own)?.Index ?? 0)).code;
    public int AblilityPage { get; set; }

    /// <summary>The kind of the equipment whose detail screen is open.</summary>
    public string SelectEquipType { get; set; } = "";

    /// <summary>The index of that equipment, or -1.</summary>
    public int SelectEquipIndex { get; set; } = -1;

    public int WorldBossType { get; set; } = 1;
    public int PvPUserMaxStage { get; set; }

    /// <summary>The boss of the best stage has been beaten while the hero stays on that stage.</summary>
    public bool isMaxStageClear { get; set; }

    public bool isStageChange { get; set; }
    public bool isBoss { get; set; }

    /// <summary>A result screen has opened; a second opening is ignored.</summary>
    public bool isDungeonRewardFinished { get; set; }

    /// <summary>The loot log: goods gained in battle since it was last cleared.</summary>
    public List<DBData.GoodsItem> MonsterKillItem { get; set; } = [];

    /// <summary>Seconds of battle that the loot log covers.</summary>
    public int MonsterKillTimeCount { get; set; }

    public double MonsterKillCount { get; set; }
}
