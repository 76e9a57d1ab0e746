using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.UI.Main;

/// <summary>A button of the main screen: the panel that it opens, how it looks and what keeps it shut.</summary>
/// <param name="Badge">The key of its red dot.</param>
/// <param name="Guide">The name of its tutorial highlight.</param>
public sealed record MenuEntry(MainPanel Panel, string Caption, string Icon, string? Badge = null, string? Guide = null)
{
    public string? StageGate { get; init; }

    /// <summary>A tutorial gate, and the text with which it refuses.</summary>
    public (string Menu, string Refusal)? TutorialGate { get; init; }

    /// <summary>Anything else that must hold, and the text with which it refuses.</summary>
    public (Func<bool> Holds, string Refusal)? Needs { get; init; }

    public MenuLock? ServerLock { get; init; }

    /// <summary>Whether the server is settling this content's season.</summary>
    public Func<bool>? IsSettling { get; init; }

    /// <summary>Whether the button asks for the hero's name in place of opening its panel.</summary>
    public Func<bool>? AsksForName { get; init; }

    /// <summary>The button does nothing inside a dungeon or the arena.</summary>
    public bool IsStageOnly { get; init; }

    /// <summary>Whether it wears a padlock. The server's locks show none.</summary>
    public bool IsLocked =>
        (StageGate is { } menu && Gates.IsStageLocked(menu)) || (TutorialGate is { } gate && Gates.IsTutorialLocked(gate.Menu));

    public bool RefusesForProgress() =>
        (StageGate is { } menu && Gates.RefuseIfStageLocked(menu))
        || (TutorialGate is { } gate && Refuse.If(Gates.IsTutorialLocked(gate.Menu), gate.Refusal))
        || (Needs is { } need && Refuse.If(!need.Holds(), need.Refusal));

    public bool RefusesForServer() =>
        (ServerLock is { } flag && Refuse.IfLocked(flag)) || Refuse.If(IsSettling?.Invoke() ?? false, "content_lock");
}
