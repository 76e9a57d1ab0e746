/*
 * Guards and opens what a banner leads to: its draw screen, its level reward and its odds. Draw
 * and GetReward first pass IsRefused and the busy check, and only then act. The draw screen and
 * the odds are children made at their first use and kept for later ones, so both fields are null
 * until then.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The banner of one kind of draw: its level, reward and odds, and the buttons that open its draw screen.</summary>
public sealed partial class UISub_GachaPanel : UIBase
{
    const int LargeBatch = 30;

    readonly DrawKind kind;
    UISub_GachaDetail? drawScreen;
    GachaRates? rates;

    public UISub_GachaPanel(DrawKind kind)
    {
        (this.kind, Name) = (kind, kind.Goal);
        Add(Build());
    }

    bool CanClaim => LevelReward.Next(kind) is { } reward && kind.Level.Releases(reward.Record.Level);

    /// <summary>
    /// Hiding the draw screen also ends an automatic series that runs on it.
    /// </summary>
    protected override void OnHide() => drawScreen?.Hide();

    bool IsRefused() => Refuse.IfLocked(kind.Lock) || (kind.IsStageLocked && Gates.RefuseIfStageLocked(DrawKind.SkillGate));

    void Draw(int count)
    {
        if (IsRefused()) return;
        if (Refuse.If(!kind.PriceOf(count).IsAffordable, Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr("dia")))) || Refuse.IfBusy()) return;

        drawScreen ??= Add(new UISub_GachaDetail(kind).Floating().Hidden());
        // Shown before Draw, because the screen skips the reveal while it is not active, and its
        // OnShow resets the grid.
        drawScreen.Show();
        AudioManager.Instance.Play(Sfx.Click);
        drawScreen.Draw(count);
    }

    void GetReward()
    {
        if (IsRefused() || Refuse.IfBusy()) return;

        if (LevelReward.Next(kind) is not { } reward) Refuse.With("post_empty");
        else if (CanClaim)
        {
            AudioManager.Instance.Play(Sfx.Click);
            reward.Claim(items => UIControlManager.Instance.ViewGetToast(items));
        }
        else Refuse.With(Ui.Raw($"{kind.Counter(DataManager.Instance.Account)}{Ui.Tr("gacha_expempty")}"));
    }

    void ShowToolTip() => (rates ??= Add(new GachaRates(kind).Floating().Hidden())).Show();
}
