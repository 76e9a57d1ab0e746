/*
 * Stages the ability screens, reached from the stats panel, from an inventory item or from the
 * spirit setting. A shot pairs a name with a script that signs a player in, opens a panel and then
 * clicks named controls in the order given. That order matters, since a later click may aim at a
 * control that an earlier one brought up.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class AbilityShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Stats("ability-lines", Career.Mid, "line2"),
        Stats("ability-empty-page", Career.Mid, "page2", "line1"),
        Stats("ability-locked", Career.Mid, "next", "next", "next"),
        Stats("ability-late", Career.Late, "page1", "line1"),
        Stats("ability-confirm", Career.Late, "next", "line5", "ability_roll"),
        Stats("ability-targets", Career.Late, "line1", "auto"),
        Stats("ability-targets-rare", Career.Late, "previous", "line63", "auto"),
        Equipment("ability-equip", "w_item31", "equip_tabAbility", "line1"),
        Equipment("ability-equip-targets", "equip_armor", "d_item30", "equip_tabAbility", "line3", "auto"),
        new("ability-spirit-targets", game =>
        {
            game.SignIn(Career.Mid);
            UIControlManager.Instance.OnClickSpiritAbilitySetting();
        }),
    ];

    /// <summary>Past the last tower floor that opens a line, so that every chapter can be shown.</summary>
    const int TopTower = 1_000;

    static Shot Stats(string name, Career career, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career, data =>
        {
            // Just the script that steps back with "previous" gets the raised tower, and it gets
            // it during sign-in, before the panel opens. First throws if the account has no
            // DungeonTower entry.
            if (clicks.Contains("previous")) data.DungeonList.First(dungeon => dungeon.type == "DungeonTower").stage = TopTower;
        });
        game.Open(MainPanel.UIStats);
        game.Click("stat_tabAbility");
        Play(game, clicks);
    });

    /// <summary>
    /// The clicks must pick an item before "equip_tabAbility", because that tab belongs to the
    /// item's own window.
    /// </summary>
    static Shot Equipment(string name, params string[] clicks) => new(name, game =>
    {
        game.SignIn(Career.Late);
        game.Open(MainPanel.UIInventory);
        Play(game, clicks);
    });

    static void Play(GameDriver game, string[] clicks)
    {
        foreach (var click in clicks) game.Click(click);
    }
}
