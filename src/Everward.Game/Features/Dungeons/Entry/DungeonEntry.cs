using Everward.Engine;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core;
using Everward.Game.Core.Scenes;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The way into a run, and the controls that every screen in front of one has.</summary>
public static class DungeonEntry
{
    /// <summary>Starts a run without asking anything. Tickets are taken only when it is cleared.</summary>
    public static void Start(this DungeonKind kind, int level)
    {
        GameRuntime.Current.Routines.KillAll();
        CameraManager.Instance.TurnOnCamera();
        BattleManager.Instance.CurDungeonStage = level;
        SceneMoveManager.Instance.Move(kind.Scene);
        UIControlManager.Instance.AllPopuClose();
    }

    /// <summary>Turns grey while there is a reason to refuse, and answers a press with that text key.</summary>
    public static KitButton RefusedBy(this KitButton button, Func<string?> reason) =>
        button.DimmedUnless(() => reason() is null).Unless(() => reason() is { } key && Refuse.With(key));

    /// <summary>Shows the tickets held against the price of the next run.</summary>
    /// <param name="withDecimals">Whether a part of a ticket is shown, as the entry panels do, rather than rounded.</param>
    public static KitButton Ticketed(this KitButton button, DungeonKind kind, bool withDecimals = false) =>
        button.Ticketed(() => kind, () => kind.RunCost, withDecimals);

    /// <summary>Shows the tickets held against a price, or nothing for a kind that is free.</summary>
    public static KitButton Ticketed(this KitButton button, Func<DungeonKind> kind, Func<double> cost, bool withDecimals = false) =>
        button.Priced().Live(_ =>
        {
            button.Price.ActiveSelf = kind().Info.cost > 0;
            button.Price.Icon.Picture = kind().Info.ticket;
            button.Price.Amount.Text = kind().TicketText(cost(), withDecimals);
        });

    /// <summary>The challenge button with the guards that come before those of tickets and levels.</summary>
    /// <param name="clicksOnPress">
    /// Whether the press clicks as soon as no request is in flight, before the locks and the tickets are asked, as the guild's
    /// contents do; otherwise it clicks only when the run starts.
    /// </param>
    /// <param name="start">What starts the run, when more than the kind and the level are handed over.</param>
    public static KitButton Challenge(DungeonKind kind, Func<int> level, bool clicksOnPress = false, Action? start = null)
    {
        var button = Ui.Primary("dungeon_join", start ?? (() => kind.Start(level())));
        button = clicksOnPress
            ? button.UnlessBusy().ClicksHere().WhileOpen(kind).Requires(() => !kind.IsSettling(), "content_lock")
            : button.Requires(() => !kind.IsSettling(), "content_lock").UnlessBusy().WhileOpen(kind);
        return button.Guided(() => kind.Guide is { } guide && TutorialGuideManager.IsShown(guide));
    }

    /// <summary>
    /// Refuses once the kind's event is over, and while the server has locked it; where both refuse, the end is named,
    /// unless the kind <see cref="DungeonKind.NamesLockFirst"/>.
    /// </summary>
    public static KitButton WhileOpen(this KitButton button, DungeonKind kind) => kind.NamesLockFirst
        ? button.UnlessLocked(kind.Content.Lock).Requires(() => !kind.HasEnded, "event_finish")
        : button.Requires(() => !kind.HasEnded, "event_finish").UnlessLocked(kind.Content.Lock);

    public static CheckBox AutoCheck(DungeonKind kind) => Ui.Check("dungeon_auto", () => kind.IsAuto, isOn => kind.IsAuto = isOn);

    /// <summary>"held/price".</summary>
    public static string TicketText(this DungeonKind kind, double outOf, bool withDecimals = false) =>
        $"{GameUtil.GetCommaFormat(kind.Ticket?.Count ?? 0, isNumber: withDecimals)}/{outOf}";
}
