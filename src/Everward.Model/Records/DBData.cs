using MessagePack;
using MessagePack.Formatters;

namespace Everward.Model.Records;

/// <summary>
/// The records that travel between the game and its server. A property's name is its wire key, spelling included. Texts are
/// never null: an absent or null text reads as empty. Absent keys keep their defaults and unknown keys are skipped.
/// </summary>
public static partial class DBData
{
    /// <summary>The header of every reply. Typed replies extend it, so any reply also reads as a bare header.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public record BaseData
    {
        /// <summary>"SUCESS" or "FAIL".</summary>
        public string status { get; set; } = "";

        /// <summary>The status code of a failure.</summary>
        public string ecode { get; set; } = "";

        public string msg { get; set; } = "";

        /// <summary>The accepted app versions, separated by "|".</summary>
        public string version { get; set; } = "";

        public string test_version { get; set; } = "";
        public string block_date { get; set; } = "";
        public string update_msg { get; set; } = "";

        /// <summary>The server's current date-time.</summary>
        public string stime { get; set; } = "";

        /// <summary>The server's weekday, 0 (Sunday) to 6.</summary>
        public int yoil { get; set; }

        /// <summary>When the player was last seen; offline rewards count from it.</summary>
        public string lastdate { get; set; } = "";

        /// <summary>When the player's last daily reset was saved.</summary>
        public string refreshdate { get; set; } = "";

        public string regdate { get; set; } = "";
        public string change_device { get; set; } = "";

        /// <summary>Not a time: the player's request counter.</summary>
        public int serverTime { get; set; }

        public int pvp_point { get; set; }
        public int pvp_win { get; set; }
        public int pvp_lose { get; set; }

        /// <summary>The best guild-competition score, as big-number text.</summary>
        public string guildcompete { get; set; } = "";

        public int cash { get; set; }

        /// <summary>"true" asks the client to upload its whole state again.</summary>
        public string reload { get; set; } = "";

        public float fishing { get; set; }
        public float maxfishing { get; set; }
        public string eventstoredate { get; set; } = "";
        public string eventpassdate { get; set; } = "";
        public string eventattend { get; set; } = "";
        public string eventdate { get; set; } = "";
        public string routineeventdate { get; set; } = "";
        public string eventdungeon { get; set; } = "";
        public string eventtowerdungeon { get; set; } = "";
        public string hottime { get; set; } = "";

        /// <summary>"Y" while the ranked contents are closed.</summary>
        public string contentlock { get; set; } = "";

        public Lock? menu_lock { get; set; }
        public GuildInfo? guild_user { get; set; }
    }

    /// <summary>The menus that the server has closed.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Lock
    {
        public string code { get; set; } = "";

        /// <summary>Shown when the player opens a locked menu; nothing is shown when empty.</summary>
        public string msg { get; set; } = "";

        public string link { get; set; } = "";
        public Menu? menu { get; set; }
        public int msgcode { get; set; }
    }

    /// <summary>One flag per menu, under the name of its <see cref="MenuLock"/> in lower case. "Y" locks the menu.</summary>
    [MessagePackFormatter(typeof(GenericDictionaryFormatter<string, string, Menu>))]
    public sealed class Menu : Dictionary<string, string>
    {
        const string Locked = "Y";
        const string Open = "N";

        /// <summary>A flag for every menu, with the given ones locked.</summary>
        public static Menu Locking(params IReadOnlyCollection<MenuLock> locked)
        {
            var flags = new Menu();
            foreach (var menu in Enum.GetValues<MenuLock>()) flags[KeyOf(menu)] = locked.Contains(menu) ? Locked : Open;
            return flags;
        }

        public bool IsLocked(MenuLock menu) => TryGetValue(KeyOf(menu), out var flag) && flag.AsSpan().Trim() is Locked;

        static string KeyOf(MenuLock menu) => MenuKeys.GetValueOrDefault(menu, "");

        static readonly Dictionary<MenuLock, string> MenuKeys =
            Enum.GetValues<MenuLock>().ToDictionary(menu => menu, menu => menu.ToString().ToLowerInvariant());
    }

    /// <summary>The player's guild membership.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GuildInfo
    {
        /// <summary>Empty or "0" without a guild.</summary>
        public string gidx { get; set; } = "";

        /// <summary>The player's standing as one letter: "M" for the master, "N" without a guild.</summary>
        public string gstatus { get; set; } = "";

        /// <summary>When the player joined.</summary>
        public string gregdate { get; set; } = "";

        public string gchannel { get; set; } = "";
        public string gname { get; set; } = "";
        public int gcontri { get; set; }
    }
}
