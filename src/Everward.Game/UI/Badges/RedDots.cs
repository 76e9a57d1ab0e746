using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Badges;

/// <summary>
/// The badge keys that the main screen shows. A key nests by its text: a feature makes the keys of its tabs and rows by
/// appending to one of these, as in <c>RedDots.Skill + "Active"</c>.
/// </summary>
public static class RedDots
{
    public const string Menu = "RedDotMenu";
    public const string Artifact = Menu + "Artifact";
    public const string Orb = Menu + "Orb";
    public const string Rune = Menu + "Rune";
    public const string Costume = Menu + "Costume";
    public const string Collection = Menu + "Collection";
    public const string Sorv = Menu + "Sorv";
    public const string Void = Menu + "Void";
    public const string Store = Menu + "Store";
    public const string Event = Menu + "Event";
    public const string Pvp = Menu + "Pvp";
    public const string Dungeon = Menu + "Dungeon";
    public const string Quest = Menu + "Quest";
    public const string Guild = Menu + "Guild";
    public const string Pass = Menu + "Pass";
    public const string Attend = Menu + "Attend";
    public const string Post = Menu + "Post";

    public const string Stat = "RedDotStat";
    public const string Skill = "RedDotSkill";
    public const string Inventory = "RedDotInventory";
    public const string NameTag = "RedDotNameTag";
    public const string SpiritPatch = "RedDotSpiritPatch";
    public const string GuildChat = "RedDotGuildChat";

    /// <summary>The keys that are lit exactly while a key below them is.</summary>
    internal static readonly string[] Parents =
    [
        Menu, Orb, Rune, Costume, Collection, Store, Store + "Gacha", Event, Event + "Daily", Event + "Newbie", Event + "Achive",
        Dungeon, Dungeon + "Tap2", Quest, Guild, Guild + "Daily", Attend, Stat, Skill, Inventory, NameTag,
        Pass, Pass + "Stage", Pass + "2Stage", Pass + "3Stage", Pass + "Level", Pass + "Event",
    ];

    /// <summary>Gives a widget the red dot of a key.</summary>
    /// <param name="inset">Moves the dot inwards from the corner, onto the rim of something round.</param>
    public static T Dotted<T>(this T widget, string key, float inset = 0) where T : Widget =>
        widget.Holding(Ui.Badge().Margined(new Insets(0, inset, inset, 0))
            .When(() => RedDotManager.Instance.AreRedDotsActive(key)).With(dot => dot.SetActive(true)));
}
