/*
 * Gives each table a typed property over the dictionary that the rest of GameTables fills. A
 * property holds nothing itself: each access goes through Get, which looks up the table's exact
 * type and casts the entry. Loading, parsing, With and Materialized all produce such a dictionary,
 * so the properties work alike on each resulting set. A type without an entry makes the property
 * throw KeyNotFoundException; a table without a file still has an entry, which is empty.
 */
namespace Everward.Model.Tables;

public partial class GameTables
{
    /// <summary>
    /// InitStatsList, GoldStatUnlockList and StatPointUnlockList are groups of this table, so
    /// replacing it through With changes them as well.
    /// </summary>
    public CommonData CommonData => Get<CommonData>();
    /// <summary>
    /// This table and the tooltips are virtual, so a subclass made with the protected constructor
    /// can supply its own while it shares the other tables. Such an override is seen only through
    /// the property: All still lists the dictionary's entry, and With and Materialized return a
    /// plain GameTables without it.
    /// </summary>
    public virtual TextInfoData TextInfoData => Get<TextInfoData>();
    public virtual TooltipInfoData TooltipInfoData => Get<TooltipInfoData>();
    public ConfigInfoData ConfigInfoData => Get<ConfigInfoData>();

    /// <summary>
    /// The constructor reads this property to wire up the offline table, so the dictionary must
    /// hold a stage table, even an empty one, before a set can be made.
    /// </summary>
    public StageInfoData StageInfoData => Get<StageInfoData>();
    /// <summary>
    /// The constructor replaces this entry with a new table that has the same rows and the stages
    /// of its own set. After With has swapped the stage table, the offline table therefore follows
    /// the new stages. An offline table passed to With gives only its rows, and the instance
    /// returned here is another one.
    /// </summary>
    public OfflineInfoData OfflineInfoData => Get<OfflineInfoData>();
    public MonsterInfoData MonsterInfoData => Get<MonsterInfoData>();
    public BattlefieldInfoData BattlefieldInfoData => Get<BattlefieldInfoData>();

    /// <summary>
    /// StatsGoldTapList and StatsStatTapList are taken from this table at each access.
    /// </summary>
    public StatInfoData StatInfoData => Get<StatInfoData>();
    public ExpInfoData ExpInfoData => Get<ExpInfoData>();
    public AbilityInfoData AbilityInfoData => Get<AbilityInfoData>();
    public RandomStatInfoData RandomStatInfoData => Get<RandomStatInfoData>();
    public CollectionInfoData CollectionInfoData => Get<CollectionInfoData>();
    public TitleInfoData TitleInfoData => Get<TitleInfoData>();
    public NameTagInfoData NameTagInfoData => Get<NameTagInfoData>();
    public ArtifactInfoData ArtifactInfoData => Get<ArtifactInfoData>();
    public ChasmInfoData ChasmInfoData => Get<ChasmInfoData>();

    public EquipInfoData EquipInfoData => Get<EquipInfoData>();
    public OrbInfoData OrbInfoData => Get<OrbInfoData>();
    public EquipLimitInfoData EquipLimitInfoData => Get<EquipLimitInfoData>();
    public OrbStatInfoData OrbStatInfoData => Get<OrbStatInfoData>();
    public RuneInfoData RuneInfoData => Get<RuneInfoData>();
    public CostumeInfoData CostumeInfoData => Get<CostumeInfoData>();
    /// <summary>
    /// This table has no lookup of its own, so callers go through its rows and compare each
    /// condition with their point total.
    /// </summary>
    public CostumeStatInfoData CostumeStatInfoData => Get<CostumeStatInfoData>();
    public ItemInfoData ItemInfoData => Get<ItemInfoData>();
    public RandomItemInfoData RandomItemInfoData => Get<RandomItemInfoData>();
    public RandomEquipInfoData RandomEquipInfoData => Get<RandomEquipInfoData>();

    public SkillItemInfoData SkillItemInfoData => Get<SkillItemInfoData>();
    public SkillLvInfoData SkillLvInfoData => Get<SkillLvInfoData>();
    public SkillAwakenInfoData SkillAwakenInfoData => Get<SkillAwakenInfoData>();
    public PassiveSkillAwakenInfoData PassiveSkillAwakenInfoData => Get<PassiveSkillAwakenInfoData>();
    public StateEffectInfoData StateEffectInfoData => Get<StateEffectInfoData>();

    public SpiritInfoData SpiritInfoData => Get<SpiritInfoData>();
    public SpiritUpInfoData SpiritUpInfoData => Get<SpiritUpInfoData>();
    public SpiritDiceInfoData SpiritDiceInfoData => Get<SpiritDiceInfoData>();
    public SpiritDispatchInfoData SpiritDispatchInfoData => Get<SpiritDispatchInfoData>();
    public VoidInfoData VoidInfoData => Get<VoidInfoData>();
    public VoidExpInfoData VoidExpInfoData => Get<VoidExpInfoData>();
    public SorvanceInfoData SorvanceInfoData => Get<SorvanceInfoData>();
    public SorvanceUpInfoData SorvanceUpInfoData => Get<SorvanceUpInfoData>();
    public SorvancelvInfoData SorvancelvInfoData => Get<SorvancelvInfoData>();

    /// <summary>
    /// The dictionary has one entry for each type, so every dungeon table needs a table class of
    /// its own, even where two have rows of the same shape; with a shared class, one would
    /// overwrite the other.
    /// </summary>
    public DungeonInfoData DungeonInfoData => Get<DungeonInfoData>();
    public DungeonStoneInfoData DungeonStoneInfoData => Get<DungeonStoneInfoData>();
    public DungeonSkillInfoData DungeonSkillInfoData => Get<DungeonSkillInfoData>();
    public DungeonSorvanInfoData DungeonSorvanInfoData => Get<DungeonSorvanInfoData>();
    public DungeonTreasureInfoData DungeonTreasureInfoData => Get<DungeonTreasureInfoData>();
    public DungeonEventInfoData DungeonEventInfoData => Get<DungeonEventInfoData>();
    public DungeonTowerInfoData DungeonTowerInfoData => Get<DungeonTowerInfoData>();
    public DungeonEventTowerInfoData DungeonEventTowerInfoData => Get<DungeonEventTowerInfoData>();
    public DungeonGearTowerInfoData DungeonGearTowerInfoData => Get<DungeonGearTowerInfoData>();
    public DungeonDiaTowerInfoData DungeonDiaTowerInfoData => Get<DungeonDiaTowerInfoData>();
    public DungeonVoidInfoData DungeonVoidInfoData => Get<DungeonVoidInfoData>();
    public DungeonSorvTowerInfoData DungeonSorvTowerInfoData => Get<DungeonSorvTowerInfoData>();
    public DungeonGreedInfoData DungeonGreedInfoData => Get<DungeonGreedInfoData>();
    public DungeonRuneInfoData DungeonRuneInfoData => Get<DungeonRuneInfoData>();
    public DungeonChasmInfoData DungeonChasmInfoData => Get<DungeonChasmInfoData>();
    public DungeonGoldInfoData DungeonGoldInfoData => Get<DungeonGoldInfoData>();
    public DungeonExpInfoData DungeonExpInfoData => Get<DungeonExpInfoData>();
    public DungeonBossInfoData DungeonBossInfoData => Get<DungeonBossInfoData>();

    public GuildCompeteInfoData GuildCompeteInfoData => Get<GuildCompeteInfoData>();
    public GuildRaidInfoData GuildRaidInfoData => Get<GuildRaidInfoData>();
    public GuildExpInfoData GuildExpInfoData => Get<GuildExpInfoData>();

    public StoreInfoData StoreInfoData => Get<StoreInfoData>();
    public GachaInfoData GachaInfoData => Get<GachaInfoData>();
    public PassInfoData PassInfoData => Get<PassInfoData>();
    public PayBackInfoData PayBackInfoData => Get<PayBackInfoData>();
    public AttendanceInfoData AttendanceInfoData => Get<AttendanceInfoData>();
    public EpicBoxInfoData EpicBoxInfoData => Get<EpicBoxInfoData>();
    public RankRewardInfoData RankRewardInfoData => Get<RankRewardInfoData>();
    public TimeStoreInfoData TimeStoreInfoData => Get<TimeStoreInfoData>();
    public TierInfoData TierInfoData => Get<TierInfoData>();

    public QuestInfoData QuestInfoData => Get<QuestInfoData>();
    public AchieveQuestInfoData AchieveQuestInfoData => Get<AchieveQuestInfoData>();
    public AchieveRewadInfoData AchieveRewadInfoData => Get<AchieveRewadInfoData>();
    /// <summary>
    /// For a further table, the type given to Get must be the concrete class under which it is
    /// stored; a base class or interface would not be found, because the key is compared exactly.
    /// </summary>
    public EventInfoData EventInfoData => Get<EventInfoData>();
}
