using Everward.Dev.Accounts;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;
using Everward.Model.Tables;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>A game that stands in the battle scene with a seeded account.</summary>
    public static GameDriver SignedIn(Career career, Action<DataManager>? adjust = null, DriverOptions? options = null) =>
        SignedIn(account => SeededAccount.Write(account, career, options?.Tables ?? GameTables.Shipped, adjust), options);

    /// <summary>Signs in with a seeded account, whose records <paramref name="adjust"/> may change first.</summary>
    public void SignIn(Career career, Action<DataManager>? adjust = null) =>
        SignIn(account => SeededAccount.Write(account, career, options.Tables, adjust));

    /// <summary>Clicks a panel's button, after folding out the menu that holds it, then the given paths in order.</summary>
    public void Open(MainPanel panel, params string[] clicks)
    {
        var button = MenuButtons.NameOf(panel);
        if (!IsShown(button)) Click(panel == MainPanel.UISetting ? "AddButton" : "Menu");
        Click(button);
        foreach (var click in clicks) Click(click);
    }

    /// <summary>Closes what is open, claims every letter of the mailbox with its one button, and closes it again.</summary>
    public void ClaimAllMail()
    {
        UIControlManager.Instance.AllPopuClose();
        Open(MainPanel.UIMail);
        Seconds(1);
        Click("AllRecevieBtn");
        Seconds(1);
        UIControlManager.Instance.AllPopuClose();
    }
}
