using System.Numerics;
using System.Text.Json;
using Everward.Dev.Driver;
using Everward.Engine;
using Everward.Engine.Widgets;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Dev.Play;

/// <summary>
/// Looks after a long run for what must hold at every moment: amounts that are whole numbers of something, flags that are
/// set only while something is under way, and a screen that the back key or a close button can always leave.
/// </summary>
public sealed class Watchdog
{
    /// <summary>How many presses of the back key may be needed to leave the deepest screen.</summary>
    const int MostBacks = 12;

    /// <summary>How many of the texts on screen a fault report lists.</summary>
    const int MostTexts = 16;

    /// <summary>How long each flag may stay set before it counts as stuck. Only a guard that ends by itself is listed.</summary>
    static readonly (string Name, Func<DataManager, bool> IsSet, TimeSpan Longest)[] DataFlags =
    [
        ("isNetworkConnect", data => data.isNetworkConnect, TimeSpan.FromMinutes(1)),
        ("isNetworkPost", data => data.isNetworkPost, TimeSpan.FromMinutes(1)),
        ("isLoadingView", data => data.isLoadingView, TimeSpan.FromMinutes(2)),
        ("isStageChange", data => data.isStageChange, TimeSpan.FromMinutes(2)),
        ("isBoss", data => data.isBoss, TimeSpan.FromMinutes(10)),
        ("isGachaRunning", data => data.isGachaRunning, TimeSpan.FromMinutes(10)),
        ("isStoreBuyPopup", data => data.isStoreBuyPopup, TimeSpan.FromMinutes(10)),
        ("isInappBuyStatus", data => data.isInappBuyStatus, TimeSpan.FromMinutes(5)),
        ("isValueChanged", data => data.isValueChanged, TimeSpan.FromMinutes(10)),
    ];

    readonly GameDriver game;

    /// <summary>The flags, and a scene that stays loading, which counts too.</summary>
    readonly (string Name, Func<DataManager, bool> IsSet, TimeSpan Longest)[] flags;
    readonly Dictionary<string, DateTimeOffset> setSince = [];
    readonly HashSet<string> reported = [];

    public Watchdog(GameDriver game)
    {
        this.game = game;
        flags = [.. DataFlags, ("loading scene", _ => IsLoadingScene() && !AwaitsThePlayer(), TimeSpan.FromMinutes(2))];
        game.Stepped += WatchFlags;
    }

    /// <summary>The panels and popups that were on top at some check.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Every fault found so far, once each.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Notes a flag that has stayed set too long, or a scene that stays loading.</summary>
    public void CheckFlags()
    {
        WatchFlags();
        var now = game.Clock.GetUtcNow();
        if (OpenThing() is { } open) Seen.Add(open);
        foreach (var (name, _, longest) in flags)
        {
            if (setSince.TryGetValue(name, out var since) && now - since > longest && reported.Add($"{name} {since}"))
            {
                Faults.Add($"{now:HH:mm:ss} {name} has been set since {since:HH:mm:ss}, in {GameManager.Instance.SceneType} " +
                           $"{GameManager.Instance.GameType}, under {OpenThing() ?? "nothing"}; on screen: " +
                           string.Join(" | ", game.Texts.Take(MostTexts)));
            }
        }
    }

    /// <summary>
    /// Notes after every frame which flags are set. A flag that a boss fight, a request or a draw clears and the next one
    /// sets again between two checks has not been stuck, however alike the two checks look.
    /// </summary>
    void WatchFlags()
    {
        if (game.HasQuit) return;
        using var scope = game.Runtime.Enter();
        var (data, now) = (DataManager.Instance, game.Clock.GetUtcNow());
        foreach (var (name, isSet, _) in flags)
        {
            if (isSet(data)) setSince.TryAdd(name, now);
            else setSince.Remove(name);
        }
    }

    /// <summary>Notes every amount of goods or records that is negative or not a number.</summary>
    public void CheckAmounts()
    {
        var data = DataManager.Instance;
        foreach (var currency in Currencies.All)
        {
            if (!IsAmount(data.Goods[currency])) Report($"{currency} is {data.Goods[currency]}");
        }

        if (data.PowerValue.IsNaN || data.PowerValue < 0) Report($"the power is {data.PowerValue}");
        if (!IsAmount(data.ExpLevelPercent)) Report($"the level's progress is {data.ExpLevelPercent}");

        foreach (var kind in RecordKinds.All)
        {
            using var records = JsonDocument.Parse(kind.ToJson());
            foreach (var (path, number) in Numbers(records.RootElement, kind.Key))
            {
                if (!IsAmount(number)) Report($"{path} is {number}");
            }
        }
    }

    /// <summary>
    /// Presses the back key until nothing is open, then tries the close buttons, the uppermost first. What stays open is stuck.
    /// Only on the battle: on the title the back key asks to quit, and in a content it asks to give up, while the content's
    /// own screens, such as its result, are left by their own buttons. Nor while a draw runs, during which its screen refuses
    /// to close until the player stops it.
    /// </summary>
    public void CheckLeavable()
    {
        if (GameManager.Instance.SceneType != SceneType.BattleScene || IsLoadingScene() || DataManager.Instance.isGachaRunning)
            return;
        for (var pressed = 0; pressed < MostBacks && OpenThing() is not null && !game.HasQuit; pressed++) game.Back();
        for (var pressed = 0; pressed < MostBacks && OpenThing() is not null && !game.HasQuit; pressed++)
        {
            // The screen's tree lists what is drawn on top last; a button under another screen cannot be pressed.
            if (game.FindAll("close").LastOrDefault(IsUncovered) is not { } close) break;
            game.Click(close);
        }

        if (OpenThing() is { } stuck && !game.HasQuit)
            Report($"{stuck} cannot be closed by the back key or its close button; on screen: {string.Join(" | ", game.Texts.TakeLast(MostTexts))}");
    }

    bool IsUncovered(Widget button)
    {
        var box = button.VisibleBounds;
        return button.IsOnScreen && box is { Width: > 0, Height: > 0 }
            && game.Screen.Input.HitTest(new Vector2(box.MidX, box.MidY)) == button;
    }

    /// <summary>The panel or popup on top, or null when the screen shows only the fight and its controls.</summary>
    public static string? OpenThing()
    {
        if (GameRuntime.Current.Find<UIControlManager>() is not { } ui) return null;
        if (ui.Panels.Open is [var panel, ..]) return $"the panel {panel}";
        return Overlay.Top is { } overlay ? $"the popup {overlay.GetType().Name} \"{overlay.Name}\"" : null;
    }

    static bool IsLoadingScene() => GameManager.Instance.GameType == GameType.Loading;

    /// <summary>
    /// The title counts as loading until the fight begins, also while it waits for the player's touch or a name, however long
    /// he looks away. A title that never gets there is stuck.
    /// </summary>
    bool AwaitsThePlayer() => GameManager.Instance.SceneType == SceneType.TitleScene
        && (game.IsShown("TouchToStart") || game.IsShown("UIPopup_NickName/Input"));

    static bool IsAmount(double value) => double.IsFinite(value) && value >= 0;

    void Report(string fault)
    {
        if (reported.Add(fault)) Faults.Add($"{game.Clock.GetUtcNow():HH:mm:ss} {fault}");
    }

    static IEnumerable<(string Path, double Value)> Numbers(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                yield return (path, element.GetDouble());
                break;
            case JsonValueKind.String when element.GetString() is "NaN" or "Infinity" or "-Infinity":
                yield return (path, double.Parse(element.GetString()!, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    foreach (var found in Numbers(item, $"{path}[{index}]")) yield return found;
                    index++;
                }
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    foreach (var found in Numbers(property.Value, $"{path}.{property.Name}")) yield return found;
                }
                break;
        }
    }
}
