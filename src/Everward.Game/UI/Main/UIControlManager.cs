using Everward.Game.Battle;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Tick;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.UI.Badges;
using Everward.Model.Records;

namespace Everward.Game.UI.Main;

/// <summary>
/// The front of the main screen, through which scenes, battle and features reach it. The top bar, the padlocks and the badges
/// read the player's state whenever they are drawn, so nobody has to refresh them.
/// </summary>
public sealed partial class UIControlManager : Singletons<UIControlManager>
{
    const string AutoSkillPreference = "saved_is_skill_auto";

    readonly MainScreen screen;
    bool isStarted;

    public UIControlManager()
    {
        Features = Add(new FeatureRegistry());
        Panels = new PanelHost(Features);
        screen = new MainScreen(this);
    }

    public FeatureRegistry Features { get; }

    public PanelHost Panels { get; }

    /// <summary>The screen that the UI service opens over every fight.</summary>
    public UIBase Canvas => screen;

    /// <summary>Whether the hero is on a stage, and not in a dungeon or the arena.</summary>
    public static bool IsOnStage => GameManager.Instance.SceneType == SceneType.BattleScene;

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>Makes the main screen ready for a content.</summary>
    public void Setup(SceneType sceneType)
    {
        if (!isStarted) Init();
        InitializedMainUI();
        CloseDungoenClear();
        OnOffUITutorial(sceneType == SceneType.BattleScene);
        GameManager.Instance.IsUILoadComplete = true;
        EventBus.Publish(MainNotice.SceneReady);
    }

    /// <summary>Chooses the two currencies of the top bar.</summary>
    public static void ShowGoods(MoneyType first, MoneyType second)
    {
        EventBus.Publish(NotifyInfo.GoodsDetail, first, true);
        EventBus.Publish(NotifyInfo.GoodsDetail2, second, true);
    }

    public void InitializedMainUI() => screen.Chat?.CloseChatPanel();

    /// <summary>Announces something to the world chat, where a chat is there to carry it.</summary>
    public void SendSystemChat(string text) => screen.Chat?.SendSystemText(text);

    public void OnClickAutoSkill()
    {
        var game = GameManager.Instance;
        game.UseAutoSkill = !game.UseAutoSkill;
        PrefsUtil.SetBool(AutoSkillPreference, game.UseAutoSkill);
        if (!game.UseAutoSkill) return;

        QuestManager.Instance.AddQuestProgressPoint("skillAutoOn", 1, isTutorialMission: true);
        TransformMode.Instance.ActivateFeverTime(auto: true);
    }

    protected override void OnCreate() => Features.PlugAll();

    void Init()
    {
        isStarted = true;

        // The state load leaves the flag set, so that nothing is sent before the main screen stands.
        Data.isNetworkConnect = false;
        Data.MonsterKillItem = [];

        var wasAdvancing = PrefsUtil.GetBool(BattleManager.GoNextStageKey, false);
        BattleManager.Instance.SetGoNextStage(wasAdvancing && StageControls.IsOnBestStage);
        GameManager.Instance.UseAutoSkill = PrefsUtil.GetBool(AutoSkillPreference, false);

        Subscribe();
        SetRankInfo();
        AnnounceLevel();
        SetTutorial();
        RedDotManager.Instance.setAllRedDot();
    }

    void Subscribe()
    {
        this.On(NotifyInfo.Goods, (bool _) => AnnounceLevel());
        this.On(NotifyInfo.OpenContent, ViewContentsOpenPopup);
        this.On(NotifyInfo.Rank, SetRankInfo);
        this.On(NotifyInfo.DungeonReset, LeaveSettlingContent);
        this.On(Receive.LoginCheck, (string step) =>
        {
            if (step == "nickname") Panels.Hide(MainPanel.NickNamePannel);
        });
        this.On(StatNotice.PowerChanged, ViewStatNoti);
        this.On(NetNotice.GoodsDelivered, (List<DBData.GoodsItem> goods) => ViewGetToast(goods, isSound: false));
        this.On(TickEvent.OfflineReward, (int minutes) => ShowOffLineInfo(minutes));
        this.On(TickEvent.Sleep, OnClickSleepMode);
        this.On(TickEvent.LongPlay, () => HasSystemWarning = true);
    }
}
