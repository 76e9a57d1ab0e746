using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.Features.Social.Chat;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

public class EveryButtonJourneys
{
    /// <summary>What the fight shows changes by itself, whatever is pressed.</summary>
    static readonly string[] Restless = ["TouchBurst", "TouchEffects", "EpicItemToastImg", "noTarget", "TransformGlow", "Hud/BattleHud/Fight"];

    static UIControlManager Control => UIControlManager.Instance;

    /// <summary>
    /// Every button of the late player's main screen, its corner menu, loot bag, settings and menu grid opens something, refuses with
    /// a text, sends a request or changes its own face: none is left doing nothing.
    /// </summary>
    [Fact]
    public void EveryMainScreenButtonDoesSomething()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        game.Seconds(2);
        var idle = new List<string>();

        void Reset()
        {
            while (UIManager.Instance.CloseStackUI() is not null) game.Step(1);
            Control.AllPopuClose();
            Control.Panels.Hide(MainPanel.UISleepMode);
            // A refusal repeated while the last one's toast still shows would change nothing on the screen.
            UIManager.Instance.CloseUI(UIType.PopupToast);
            game.Find<ChattingControlManager>("ChattingControlManager").CloseChatPanel();
            game.Step(2);
        }

        // The button's own face counts in full, so that a switch whose caption or mark flips shows a change.
        HashSet<string> Snapshot(Button pressed) =>
        [
            .. game.Screen.ShownTree().Where(widget => widget is not Label).Select(widget => widget.Path)
                .Where(path => !Array.Exists(Restless, path.Contains)),
            .. pressed.ShownTree().Select(widget => widget is Label label ? label.PlainText : widget.Path),
        ];

        void Probe(string within, Action prepare)
        {
            Reset();
            prepare();
            // A list's rows are its content, each checked by its own screen; a close button's answer is to fold away.
            var paths = game.Find(within).ShownTree().OfType<Button>().Select(button => button.Path)
                .Where(path => !path.Contains("RecyclingList") && !path.EndsWith("/close", StringComparison.Ordinal)).Distinct().ToList();
            foreach (var path in paths)
            {
                Reset();
                prepare();
                if (game.FindAll(path).OfType<Button>().FirstOrDefault() is not { Interactable: true } button) continue;
                var before = Snapshot(button);
                var sent = game.Http.Requests.Count;
                game.Click(button);
                game.Seconds(0.6);
                // Only folding away the menu that held the button is no answer.
                if (game.Http.Requests.Count == sent && Snapshot(button).IsSubsetOf(before)) idle.Add(path);
            }
        }

        Probe("CanvasMainUI", () => { });
        Probe("CornerMenu", () => game.Click("AddButton"));
        Probe("UIElement_Bag", () => game.Click("GetBox"));
        Probe("UISetting", () => game.Open(MainPanel.UISetting));
        Probe("MenuGrid", () => { if (!game.IsShown("MenuGrid")) game.Click("Menu"); });
        Assert.True(idle.Count == 0, "These buttons do nothing:\n" + string.Join("\n", idle));
    }
}
