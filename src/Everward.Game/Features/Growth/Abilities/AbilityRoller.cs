using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>
/// What the hero's and the equipment's ability screens share. The player chooses a line and rolls it with cubes: a tap rolls
/// once, a hold rolls twenty times a second, and an automatic run rolls until the line holds what the target panel asks for.
/// A line that already holds it is rolled over only when the player agrees. The stats are rebuilt and the lines saved once
/// the rolling stops.
/// </summary>
public abstract class AbilityRoller : UIBase
{
    const string RollSound = "강화사운드";

    readonly AbilityTargets targets;
    readonly MenuLock menuLock;
    readonly List<AbilityLineItem> items = [];
    readonly KitButton autoButton;

    /// <summary>The player has agreed to roll over a line that meets the targets, once, by the run that follows.</summary>
    bool skipsTargetTest;

    protected AbilityRoller(AbilityTargets targets, MenuLock menuLock, string autoOn, string autoOff)
    {
        (this.targets, this.menuLock) = (targets, menuLock);
        PendingSave = Add(new DelayedSave(Save));
        RollButton = Ui.Primary("ability_roll").Sounding(null)
            .DimmedUnless(() => ChosenRow is { } row && Cubes >= row.cost)
            .Repeats(OnClickEvent, PendingSave, HoldRhythm.Standard with { EndsOnExit = true });
        RollButton.Pressed += () => skipsTargetTest = false;
        autoButton = Ui.Secondary(Ui.Live(() => Ui.Tr(IsAutomatic ? autoOff : autoOn)), OnBtnAutoClick).Named("auto")
            .Sounding(null);
        this.On(Receive.AbilityAuto, OnClickAutoBtnDown);
        this.On(NotifyInfo.Resume, OnResume);
    }

    /// <summary>The chosen line's <see cref="AbilityInfo.index"/>; -1 while none is chosen.</summary>
    public int ItemIndex { get; private set; } = -1;

    public bool IsAutomatic => RollButton.Hold!.IsAutomatic;

    protected static DataManager Data => DataManager.Instance;

    protected static TableManager Tables => TableManager.Instance;

    protected static double Cubes => Data.Goods.Cube;

    protected DelayedSave PendingSave { get; }

    protected KitButton RollButton { get; }

    /// <summary>The rows of the lines now shown, in table order.</summary>
    protected abstract IReadOnlyList<AbilityInfo> Rows { get; }

    protected AbilityInfo? ChosenRow => Rows.FirstOrDefault(row => row.index == ItemIndex);

    /// <summary>What the cost area says beside the buttons.</summary>
    protected abstract string CostText { get; }

    /// <summary>The record's line of a row, with the value as it counts; none without a record.</summary>
    public abstract GameData.AbilityLine? LineOf(AbilityInfo row);

    public abstract bool IsOpen(AbilityInfo row);

    public abstract string LockText(AbilityInfo row);

    /// <summary>Chooses a line, or says what opens it.</summary>
    public void Choose(AbilityInfo row)
    {
        if (row.index == ItemIndex) return;
        if (!IsOpen(row))
        {
            Refuse.With(Ui.Raw(ClosedText(row)));
            return;
        }

        RollButton.Hold!.Stop();
        ItemIndex = row.index;
        AudioManager.Instance.Play(Sfx.Click);
        OnChosen();
    }

    /// <summary>One roll of the chosen line, as a tap, each step of a hold and each step of a run make it.</summary>
    /// <returns>Whether a roll was made; false ends a hold or a run.</returns>
    public bool OnClickEvent()
    {
        if (Refuse.IfOffline(waitsOnTheStage: true) || Refuse.IfLocked(menuLock)) return false;

        BeforeAttempt();
        if (ChosenRow is not { } row || LineOf(row) is not { } line) return !Refuse.With("select_item");
        if (IsShort(row)) return false;
        if (!skipsTargetTest && targets.IsMetBy(line))
        {
            RollButton.Hold!.Stop();
            AudioManager.Instance.Play(Sfx.Click);
            AskFirst(line, () =>
            {
                if (ChosenRow is { } still && !IsShort(still) && SetAbility(still)) PendingSave.Touch();
            });
            return false;
        }

        skipsTargetTest = false;
        return SetAbility(row);
    }

    /// <summary>Ends a run, or asks for its targets; a line that meets them must first be agreed to.</summary>
    public void OnBtnAutoClick()
    {
        skipsTargetTest = false;
        if (IsAutomatic)
        {
            RollButton.Hold!.Stop();
            return;
        }

        BeforeAttempt();
        if (ChosenRow is not { } row || LineOf(row) is not { } line)
        {
            Refuse.With("select_item");
            return;
        }
        if (IsShort(row)) return;
        if (!targets.IsMetBy(line))
        {
            targets.TogglePanel();
            return;
        }

        AudioManager.Instance.Play(Sfx.Click);
        AskFirst(line, () =>
        {
            skipsTargetTest = true;
            targets.TogglePanel();
        });
    }

    /// <summary>Pays for a roll of the row's line, draws it and stores it. False, changing nothing, when it has no outcomes.</summary>
    protected abstract bool Roll(AbilityInfo row);

    /// <summary>Sends what the rolls changed.</summary>
    protected abstract void Save();

    protected abstract string ClosedText(AbilityInfo row);

    /// <summary>Before each attempt, and before a run is asked for.</summary>
    protected virtual void BeforeAttempt()
    {
    }

    protected virtual void OnChosen()
    {
    }

    /// <summary>Lets go of the chosen line, and ends any hold or run with it.</summary>
    protected void ChooseNone()
    {
        RollButton.Hold!.Stop();
        ItemIndex = -1;
    }

    /// <summary>The line rows of the layout: as many as the most lines that a page shows.</summary>
    protected IEnumerable<AbilityLineItem> LineItems(int count) =>
        Enumerable.Range(0, count).Select(slot =>
        {
            var item = new AbilityLineItem(this, () => Rows.ElementAtOrDefault(slot));
            items.Add(item);
            return item;
        });

    /// <summary>The hint while no line is chosen; the cost and the two buttons once one is.</summary>
    protected Widget CostArea() => Ui.Stack(
        Ui.Note("ability_chooseLine").Centered().Wrapped().When(() => ChosenRow is null),
        Ui.Row(
                Ui.Icon("cube", 44),
                Ui.Strong(Ui.Live(() => CostText)).Named("CostText").Grows(),
                autoButton.Wide(210),
                RollButton.Wide(250))
            .When(() => ChosenRow is not null)).High(Theme.ButtonHeight).Padded(Theme.Gap).Skinned(BoxSkin.Well);

    protected override void OnShow()
    {
        DelayedSave.ClearSharedFlags();
        skipsTargetTest = false;
    }

    /// <summary>The target panel belongs to the screen that rolls, and goes with it.</summary>
    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;
        ItemIndex = -1;
        UIControlManager.Instance.Panels.Hide(targets.Panel);
    }

    bool IsShort(AbilityInfo row) =>
        Refuse.If(Cubes < row.cost, Ui.Raw(Ui.Tr("empty_goods1", Ui.Tr("cube"))));

    bool SetAbility(AbilityInfo row)
    {
        if (!Roll(row)) return !Refuse.With("ability_noOutcome");

        AudioManager.Instance.Play(RollSound);
        items.Find(item => item.Row == row)?.Sparkle();
        return true;
    }

    void AskFirst(GameData.AbilityLine line, Action agreed) => UIManager.Instance.ShowStringMessageBox(
        Ui.Tr("popupbox_notice"),
        Ui.Tr($"stat_abilityGrade{line.Grade}", Ui.Tr(line.Type), AbilityRules.ValueText(line)),
        SystemMessageType.OKCANCEL, agreed, () => skipsTargetTest = false, Ui.Tr("default_reset"), Ui.Tr("default_maintain"));

    void OnClickAutoBtnDown()
    {
        if (IsActive && !Data.IsMenuLock(menuLock)) RollButton.Hold!.StartAutomatic();
    }

    void OnResume()
    {
        if (!IsActive || !RollButton.Hold!.IsRunning) return;
        RollButton.Hold.Stop();
        PendingSave.Flush();
    }
}
