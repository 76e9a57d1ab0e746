using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Lobby;

/// <summary>
/// The dungeon lobby: a gallery of kinds, which folds into a list beside the entry panel of the chosen one. Tab and panel
/// stay as they are while it is hidden, so a player comes back from a run to where he started it.
/// </summary>
public sealed class UIPopup_Dungeon : FullScreenPanel
{
    const int GalleryRows = 2;
    const float ListWidth = 340;
    const float SlideDistance = 60;

    readonly Dictionary<DungeonKind, Widget> panels = [];
    readonly Widget panelArea = new();
    readonly TabBar tabs;
    DungeonKind? selected;

    public UIPopup_Dungeon()
    {
        var all = LobbyTab.All;
        tabs = Ui.SideTabs(_ => SelectDungeon(null), all.Select(tab => ((Phrase)tab.Caption, (string?)tab.Icon)));
        foreach (var (i, tab) in all.Index()) tabs[i].Guided(() => tabs.Selected != i && tab.Kinds.Any(IsTutorialGoal));

        var galleries = Ui.Stack(all.Select((tab, i) => Gallery(tab).When(() => tabs.Selected == i)));
        var lists = Ui.Stack(all.Select((tab, i) => List(tab).When(() => tabs.Selected == i)));
        Add(Ui.Page("menu_dungeons", "icon-dungeon", Hide,
                galleries.Grows().When(() => selected is null),
                Ui.Split(lists.Wide(ListWidth), panelArea.Grows()).When(() => selected is not null))
            .WithSideTabs(tabs).WithChips(MoneyType.Dia).WithHeader(Ui.Help("Dungeon")).Holding(new SweepDialog()));
    }

    static DataManager Data => DataManager.Instance;

    protected override void OnHidden()
    {
        if (UIControlManager.IsOnStage && Data.TimeStoreCode.Contains("Dungeon", StringComparison.Ordinal))
            UIControlManager.Instance.ShowTimePackage(Data.TimeStoreIndex);
    }

    static bool IsTutorialGoal(DungeonKind kind) => kind.Guide is not null && Data.TutorialCode == kind.Name;

    Column Gallery(LobbyTab tab) => Ui.Column(tab.Kinds.Chunk(tab.Kinds.Count / GalleryRows)
        .Select(row => Ui.Split(row.Select(kind => Entry(kind, DungeonCard.Large(kind)))))).Spaced(Theme.WideGap);

    Column List(LobbyTab tab) =>
        Ui.Column(tab.Kinds.Select(kind => Entry(kind, DungeonCard.Strip(kind, () => selected == kind))));

    // A locked kind is refused without a word, since its cover says what opens it.
    CommandButton Entry(DungeonKind kind, Widget card) => Ui.Tap(kind.Name, null, card)
        .Does(() => SelectDungeon(selected == kind ? null : kind))
        .Unless(() => selected != kind && (Refuse.If(kind.IsSettling(), "content_lock") || !kind.IsOpen))
        .Guided(() => selected != kind && IsTutorialGoal(kind)).Grows();

    void SelectDungeon(DungeonKind? kind)
    {
        if (selected is not null) panels[selected].SetActive(false);
        selected = kind;
        if (kind is null) return;

        if (!panels.TryGetValue(kind, out var panel)) panels[kind] = panel = panelArea.Add(LobbyTab.CreatePanel(kind).Hidden());
        panel.SetActive(true);
        this.Tween(Theme.SlideSeconds, t => (panelArea.Alpha, panelArea.Offset) = (t, new Vector2(SlideDistance * (1 - t), 0)));
    }
}
