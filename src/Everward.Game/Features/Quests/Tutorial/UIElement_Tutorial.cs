using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Tutorial;

/// <summary>
/// The guide box under the profile: the current tutorial step, its progress and reward. While the goal is open it opens the
/// step's screen and lights the way; once reached it pays the step and shows the next.
/// </summary>
public sealed class UIElement_Tutorial : UIBase
{
    /// <summary>The goal that the battle counts kill by kill, so it needs the step's goal type without a highlight.</summary>
    const string KillGoal = "monsterKill";

    const string StageGoal = "stageClear";
    const string StepFormat = "{0} <color=#FFFFC0>({1}/{2})</color>";
    const double ReviewDelay = 1;

    static readonly BoxSkin Reached = BoxSkin.Card with { Top = Theme.Gold, Bottom = Theme.Parchment };

    readonly CommandButton receiveBtn;
    readonly ItemCell productImg = new(96);
    readonly TagLabel stepTag = Ui.Tag("", Theme.Royal);
    readonly Label TitleText = Ui.Caption();
    readonly Label ContentText = Ui.Text().Wrapped();
    readonly Bar progress = Ui.Bar(Theme.Jade, 10);
    readonly TagLabel GoalObj = Ui.Tag("text_getItem", Theme.Red);
    bool isReview;

    public UIElement_Tutorial()
    {
        productImg.IgnoresInput = true;
        receiveBtn = Ui.Tap("TutorialQuest", OnClickReceive,
            Ui.Row(
                Ui.Column(Ui.Row(stepTag.High(28), TitleText.Grows()).Spaced(Theme.SmallGap), ContentText.Grows(), progress)
                    .Spaced(2).Grows(),
                productImg.Holding(GoalObj.Pinned(Anchor.Top, 0, -14).When(() => isGoal)))
                .Padded((14, 8)));
        receiveBtn.Skin = BoxSkin.Card;
        // Refusals come before the click: a press that can do nothing is silent, and one refused sounds only the error.
        receiveBtn.Unless(() => Data.IsMenuLock(MenuLock.TUTORIAL_LOCK) || Data.isTutorialClear || NetworkIndex != QuestIndex)
            .Unless(() => isGoal ? Refuse.IfBusy() : Refuse.If(!HasScreen(mQuestCode), "mission_notclear"));
        Add(receiveBtn);
    }

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The step shown.</summary>
    public int QuestIndex { get; private set; }

    /// <summary>The step whose claim the server has answered; the box acts only while it is the one shown.</summary>
    public int NetworkIndex { get; private set; }

    public bool isGoal { get; private set; }

    public string mQuestCode { get; private set; } = "";

    static GameData.Quest? Record => Data.TutorialList.FirstOrDefault();

    static string ChainName => Data.TutorialTrack;

    static bool IsSecondChain => ChainName == "tutorial2";

    protected override void OnCreate()
    {
        if (Record is { } record) QuestManager.Instance.AddQuestProgressPoint(record.Type, 0, isTutorialMission: true);
        setData(true, true);
        this.On(NotifyInfo.Tutorial, () =>
        {
            if (IsActive || GameManager.Instance.SceneType != SceneType.BattleScene) setData(false, false);
        });
    }

    /// <summary>Shows the current step; with <paramref name="loadFirst"/> also lights its way.</summary>
    /// <param name="isNetworkFirst">Takes the step as the one the server knows.</param>
    public void setData(bool loadFirst, bool isNetworkFirst)
    {
        if (Data.isTutorialClear || Record is not { } record || RowOf(record.Index) is not { } row)
        {
            Data.TutorialCode = "";
            UIControlManager.Instance.SetTutorial();
            return;
        }

        QuestIndex = record.Index;
        Data.TutorialCode = Data.TutorialNetWorkCode = row.isGuide || row.type == KillGoal ? row.type : "";
        mQuestCode = row.type;
        if (record.Progress < row.goal) isGoal = false;
        else
        {
            if (!isGoal) TouchBurst.PlayOn(productImg);
            isGoal = true;
            record.Progress = row.goal;
            if (Data.TutorialCode.Length > 0)
            {
                TutorialGuideManager.Instance.SetAllTutorialGuidesInvisible();
                Data.TutorialCode = "";
            }
        }

        ContentText.Text = string.Format(StepFormat, row.title.Localized(), record.Progress, row.goal);
        progress.Set(row.goal > 0 ? (double)record.Progress / row.goal : 1, "");
        progress.Caption.ActiveSelf = false;
        stepTag.Text = Ui.Tr("tutorial_step", QuestIndex);
        TitleText.Text = row.maintitle.Localized();
        productImg.Set(row.goodsType, row.goodsCode);
        productImg.Count = GameUtil.GetCommaFormat(row.goodsCount, row.goodsCode);
        receiveBtn.Skin = isGoal ? Reached : BoxSkin.Card;

        if (loadFirst) CheckGuide(row.type);
        if (isNetworkFirst) NetworkIndex = QuestIndex;
        ScheduleReview();
    }

    /// <summary>Lights the highlights that lead to a goal, unless it is reached or unguided.</summary>
    public void CheckGuide(string mType)
    {
        if (isGoal || Data.TutorialCode.Length == 0 || !TutorialGuides.ByGoal.TryGetValue(mType, out var guide)) return;

        foreach (var name in guide.Highlights) TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(name, true);
    }

    static bool HasScreen(string mType) => TutorialGuides.ByGoal.GetValueOrDefault(mType)?.Open is not null;

    /// <summary>Opens the screen where a goal is done; false for a goal that has none.</summary>
    public bool MoveToGuide(string mType)
    {
        if (TutorialGuides.ByGoal.GetValueOrDefault(mType)?.Open is not { } open) return false;

        open(UIControlManager.Instance);
        TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(TutorialGuides.MenuGuide, false);
        return true;
    }

    /// <summary>Pays the step, moves the chain on and shows the next step at once; the save follows.</summary>
    public void RecevieQuestItem(QuestInfo mTable)
    {
        if (Record is not { } record) return;

        var reward = DBData.GoodsItem.Of(mTable.goodsType, mTable.goodsCode, mTable.goodsCount);
        var claimed = QuestIndex;
        (record.Clear, record.Achieve, record.Progress) = (0, 0, 0);
        record.Type = Tables.QuestInfoData.GetQuestInfoTypeData(ChainName).LastOrDefault(row => row.index == claimed + 1)?.type
            ?? StageGoal;
        record.Index++;
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), reward);

        var main = UIControlManager.Instance;
        TutorialGuideManager.Instance.SetAllTutorialGuidesInvisible();
        main.AllPopuClose();
        if (changes.item.Count > 0) main.ViewGetToast(changes.item);
        main.ViewQuestOpenPopup();
        main.SetTutorial();
        if (!Data.isTutorialClear)
        {
            QuestManager.Instance.AddQuestProgressPoint(record.Type, 0, isTutorialMission: true);
            setData(true, false);
        }

        // The log names the step now shown, which is still the claimed one after the last step.
        // A refused save must not leave the box dead: the step stays paid locally and the full sync carries it.
        NetworkManager.API.RecevieQuest(_ => CatchUp(), Receive.TutorialQuest, changes, 0, true, QuestIndex, failed: _ => CatchUp());

        void CatchUp() => NetworkIndex = record.Index;
    }

    public void sendToStoreReview() => StoreReviewPopup.Open(false);

    static QuestInfo? RowOf(int index) => Tables.QuestInfoData.GetQuestTypeIndex(ChainName, index);

    void OnClickReceive()
    {
        if (!isGoal)
        {
            MoveToGuide(mQuestCode);
            return;
        }
        if (RowOf(QuestIndex) is not { } row) return;

        RecevieQuestItem(row);
        TouchBurst.PlayOn(productImg);
    }

    void ScheduleReview()
    {
        var key = IsSecondChain ? "PopupReview2" : "PopupReview";
        if (isReview || Tables.CommonData.GetCommonKeyTypeData(key, "InappReview") is not { } review || review.value != QuestIndex)
            return;

        isReview = true;
        After(ReviewDelay, sendToStoreReview);
    }
}
