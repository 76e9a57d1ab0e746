/*
 * Checks that saved data survives killed processes, damaged files and unreadable rows, or that the
 * loss is reported. Each test case has its own temporary folder with a real database file, which
 * it changes behind the server's back through separate SQLite connections or plain file access.
 * Damage to single values is done while the server runs; damage to whole files is done inside
 * Restart, between the stop and the next start. The outcome is read from the restarted server, its
 * Notice and its DamagedEntries.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Dapper;
using Everward.Model.Tables;
using Everward.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Everward.Server.Tests;

public sealed class StorageTests : ServerTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not share a folder, while
    /// restarts within one case find the same files again.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("everward-").FullName;

    protected override ServerOptions Options => base.Options with { DataFolder = folder };

    /// <summary>
    /// With the shipped texts a refusal arrives as an English sentence, which the constant Damaged
    /// is compared with, and not as a bare key.
    /// </summary>
    protected override GameTables Tables => base.Tables.With(GameTables.Shipped.TextInfoData);

    string DatabasePath => Path.Combine(folder, DatabaseFile.Name);

    public override async Task DisposeAsync()
    {
        // The server must be stopped first, as it holds the database files open and may still
        // write to them.
        await base.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("whole", 42)]
    [InlineData("the first frame damaged", 0)]
    [InlineData("the last frame damaged", 41)]
    [InlineData("cut short", 41)]
    public async Task An_acknowledged_save_is_in_the_files_that_a_killed_process_leaves_or_its_loss_is_told(
        string log, int diamonds)
    {
        var client = await SignIn();
        Accepted(await client.Save(client.Diamonds("41")));
        Accepted(await client.Save(client.Diamonds("42")));

        // The files are copied while the server is running, because an orderly stop would move the
        // log into the database and leave nothing to recover.
        var remains = Directory.CreateDirectory(Path.Combine(folder, "remains")).FullName;
        foreach (var file in Directory.GetFiles(folder, DatabaseFile.Name + "*"))
            File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));
        var wal = File.ReadAllBytes(Path.Combine(remains, DatabaseFile.Name + "-wal"));
        // An SQLite log has a header of 32 bytes with the page size as a big-endian number at
        // offset 8; each frame is 24 bytes of its own header and one page. With pages of 4096
        // bytes, frame n counted from 0 starts at 32 + n * 4120.
        var frameSize = 24 + BinaryPrimitives.ReadInt32BigEndian(wal.AsSpan(8));
        var frames = (wal.Length - 32) / frameSize;
        // Drops the last frame whole. It carries the commit of the save of 42, so that save is
        // undone and 41 remains.
        if (log == "cut short") wal = wal[..(32 + (frames - 1) * frameSize)];
        // The 64 bytes at offset 100 lie inside the frame's page and break its checksum. SQLite
        // stops at the first bad frame, so damage in the first loses both saves and damage in the
        // last only the second. The fixed seed makes each run write the same bytes.
        if (log.EndsWith("damaged", StringComparison.Ordinal))
            new Random(7).NextBytes(wal.AsSpan(32 + (log.Contains("first") ? 0 : frames - 1) * frameSize + 100, 64));
        File.WriteAllBytes(Path.Combine(remains, DatabaseFile.Name + "-wal"), wal);

        // The second server works on the copied files, so it does not meet the first one, which is
        // still running on the folder above.
        await using var next = await GameServer.StartAsync(Options with { DataFolder = remains });
        // A notice is expected exactly when something was lost.
        Assert.Equal(log == "whole", next.Notice is null);
        if (next.Notice is { } notice)
        {
            Assert.Contains("could not be recovered", notice.English);
            Assert.Single(Directory.GetFiles(remains, "*.damaged-*.db-wal"));
        }

        Assert.Equal(diamonds, next.Accounts.Read("Hero").Money[MoneyType.Dia]);
    }

    [Fact]
    public async Task The_log_stays_short_while_saves_come_one_after_another()
    {
        const int PageSize = 4096;
        var client = await SignIn();
        // Each save moves the levels up by one, so every sword in it differs from the save before.
        // One save is 4000 swords of some 57 characters, about 227,000 in all.
        string Swords(int save) => $"[{string.Join(",", Enumerable.Range(save, 4000).Select(level =>
            $$"""{"code":"w_item1","level":{{level}},"use":false,"value1":1.5}"""))}]";

        // Some three times the log's length in all. SQLite writes no page whose contents stay the same, so each save differs.
        for (var save = 0; save < 30; save++) Accepted(await client.Save(client.Data(("weapon", Swords(save)))));

        // The thirty saves together exceed this bound, so the test fails if the log is not emptied
        // and reused in between.
        Assert.InRange(new FileInfo(DatabasePath + "-wal").Length, 0, 2L * Checkpoints.LongestLog * PageSize);
        Assert.Equal(4000, (await client.Load()).item.weapon!.Count);
    }

    [Fact]
    public async Task A_second_server_on_the_folder_is_refused()
    {
        var refusal = await Assert.ThrowsAsync<DataFolderException>(() => GameServer.StartAsync(Options));

        Assert.Contains("already running", refusal.Message);
        // The refused start must leave the first server working.
        Accepted(await Visitor().Login());
    }

    [Fact]
    public async Task Neither_token_nor_guest_id_is_stored()
    {
        var client = Visitor("a-secret-device-id");
        await client.Login();
        // Stopping the server brings the log into the database file, so that the search below
        // covers what was written last.
        await Server.DisposeAsync();

        // Latin-1 turns each byte into one character, so plain text can be found in a binary file
        // without decoding errors.
        var stored = File.ReadAllText(DatabasePath, Encoding.Latin1);
        Assert.DoesNotContain(client.Token, stored);
        Assert.DoesNotContain("a-secret-device-id", stored);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    public async Task A_damaged_database_is_set_aside_and_a_copy_at_most_an_interval_old_restored(string damage)
    {
        Server.Accounts.Edit("Hero", account => account.Player.MaxStage = 10);
        await Restart();
        // One minute more than the interval makes the next change due for a copy.
        Clock.Advance(Server.Settings.BackupInterval + TimeSpan.FromMinutes(1));

        // The first change after an interval is copied, and what follows within the next interval may be lost.
        Server.Accounts.Edit("Hero", account => account.Player.MaxStage = 20);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Server.Accounts.Edit("Hero", account => account.Player.MaxStage = 30);
        byte[] damaged = [];

        // The file is replaced only after the stop; otherwise the closing server could write over
        // the damage.
        await Restart(() =>
        {
            var sound = File.ReadAllBytes(DatabasePath);
            damaged = damage switch { "emptied" => [], "cut short" => sound[..(sound.Length / 2)], _ => [.. sound.Reverse()] };
            File.WriteAllBytes(DatabasePath, damaged);
        });

        var setAside = Assert.Single(Directory.GetFiles(folder, "*.damaged-*.db"));
        Assert.Contains(Path.GetFileName(setAside), Server.Notice!.English);
        Assert.Contains(" min of play since then were lost", Server.Notice!.English);
        // The damaged file must be kept byte for byte, so that something may still be rescued from
        // it.
        Assert.Equal(damaged, File.ReadAllBytes(setAside));
        // 20 is the copied state and 30 the newest. The 10 from before the interval would mean
        // that too old a copy was used.
        Assert.InRange(Server.Accounts.Read("Hero").Player.MaxStage, 20, 30);
    }

    [Fact]
    public async Task An_entry_that_cannot_be_read_troubles_only_its_owner_until_he_writes_it_anew()
    {
        const string Skin = """[{"is_costume":true,"part":"weapon","skin_name":"costume_2"}]""";
        // Anna's high stage puts her at the top of the ranking, where the other players' requests
        // have to deal with her data.
        var (anna, ben) = (await SignIn("Anna", Strong), await SignIn("Ben"));
        Server.Accounts.JoinGuild("Anna");
        Server.Accounts.JoinGuild("Ben");
        Accepted(await anna.Save(anna.Data(("use_skin", Skin), ("config", """{"isPvpData":false}"""))));
        var letter = Server.Accounts.SendMail("Anna", "Gift", DBData.GoodsItem.Of(MoneyType.Dia, 5));
        Server.Accounts.SendMail("Anna", "Another", DBData.GoodsItem.Of(MoneyType.Dia, 6));

        var annaId = Server.Accounts.Read("Anna").Player.Id;
        // Damages all of Anna's saved entries at once. The server is running, so it has to notice
        // this when it next reads them.
        Execute("UPDATE SavedEntry SET Text = '[{not json' WHERE PlayerId = @annaId", new { annaId });
        Execute("UPDATE Letter SET Goods = 'nor this' WHERE Id = @letter", new { letter });

        AssertRefused("502", await anna.Load(), Damaged);
        // The claim is refused because the letter's goods cannot be read, while the mail list
        // leaves that letter out and still shows the other one.
        AssertRefused("502", await anna.Save(anna.Data(), ("postidx", anna.Cipher.Encrypt($"{letter}"))), Damaged);
        Assert.Equal("Another", Assert.Single(await anna.Mail()).title);
        foreach (var client in new[] { anna, ben })
        {
            var rank = Accepted(await client.Post<DBData.RankingInfo>(Api.Url.RankInfo));
            Assert.Contains(rank.stagerank, row => row.nick == "Anna");
            var guild = Accepted(await client.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo));
            Assert.Contains(guild.guild_member, member => member.nick == "Anna");
            Accepted(await client.Post(Api.Url.PvpInfo));
        }

        Accepted(await ben.Load());
        Assert.Equal(["player " + annaId + ": config", "player " + annaId + ": letter " + letter, "player " + annaId + ": money",
            "player " + annaId + ": use_skin"], Server.DamagedEntries.Order());

        // A save replaces whole entries, so writing money, use_skin and config anew ends the
        // damage without a restart. The letter cannot be rewritten by a client and stays listed.
        Accepted(await anna.Save(anna.Diamonds("7")));
        Accepted(await anna.Save(anna.Data(("use_skin", Skin), ("config", """{"isPvpData":false}"""))));
        Assert.Equal(7, Accepted(await anna.Load()).money[MoneyType.Dia]);
        Assert.Equal(["player " + annaId + ": letter " + letter], Server.DamagedEntries);

        // The start's copy has the entry as it was, and the next start puts it back; the letter was never copied sound.
        await Restart();
        // The restart before this one took a copy of the sound entries, which this start needs;
        // without it there would be nothing to put back.
        await Restart(() => Execute("UPDATE SavedEntry SET Text = 'broken' WHERE PlayerId = @annaId", new { annaId }));
        anna = await SignIn("Anna");
        Assert.Equal(7, Accepted(await anna.Load()).money[MoneyType.Dia]);
        Assert.Single(await anna.Mail());
    }

    [Fact]
    public async Task A_player_row_that_cannot_be_read_troubles_only_its_owner_until_it_is_written_anew()
    {
        var (anna, ben, cara) = (await SignIn("Anna", Strong), await SignIn("Ben"), await SignIn("Cara"));
        Server.Accounts.JoinGuild("Anna");
        Server.Accounts.JoinGuild("Ben");
        var annaId = Server.Accounts.Read("Anna").Player.Id;

        // The two cases are text in a number column, which SQLite stores as it is, and NULL where
        // a value is required.
        foreach (var (column, damage) in new[] { ("MaxStage", "'very high'"), ("Registered", "NULL") })
        {
            // Taken before the damage in each round. Anna stands ahead of both, so leaving her out
            // must move each of them up by exactly one place.
            var places = new[] { await StagePlace(ben), await StagePlace(cara) };
            var sound = DamagePlayer(annaId, column, damage);

            AssertRefused("502", await anna.Load(), Damaged);
            Assert.Equal([places[0] - 1, places[1] - 1], [await StagePlace(ben), await StagePlace(cara)]);
            foreach (var client in new[] { ben, cara })
            {
                var rank = Accepted(await client.Post<DBData.RankingInfo>(Api.Url.RankInfo));
                Assert.DoesNotContain(rank.stagerank, row => row.nick == "Anna");
                var guild = Accepted(await client.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo));
                Assert.DoesNotContain(guild.guild_member, member => member.nick == "Anna");
                Accepted(await client.Post(Api.Url.PvpInfo));
            }

            Assert.Contains("Ben", Accepted(await ben.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo)).guild_member
                .Select(member => member.nick));
            Assert.Equal(["player " + annaId + ": row"], Server.DamagedEntries);

            // Putting the value back must be enough: the server may not remember the row as
            // damaged. The column name is inserted as text because SQL parameters can only stand
            // for values.
            Execute($"UPDATE Player SET {column} = @sound WHERE Id = @annaId", new { sound, annaId });
            Accepted(await anna.Load());
            Assert.Empty(Server.DamagedEntries);
            Assert.Equal("Anna", Accepted(await ben.Post<DBData.RankingInfo>(Api.Url.RankInfo)).stagerank[0].nick);
        }

        // The start takes the damaged value from its copy and keeps the rest of the row as it is.
        await Restart();
        // The new nick is a sound change made after the copy. It has to survive, which shows that
        // only the damaged column is restored; the account is still found as Anna because the nick
        // is not its key.
        await Restart(() => Execute("UPDATE Player SET MaxStage = 'lost', Nick = 'Anne' WHERE Id = @annaId", new { annaId }));
        Assert.Equal(("Anne", 1_000_000), (Server.Accounts.Read("Anna").Player.Nick, Server.Accounts.Read("Anna").Player.MaxStage));
        Assert.Empty(Server.DamagedEntries);
    }

    static async Task<int> StagePlace(Client client) =>
        int.Parse(Accepted(await client.Post<DBData.RankingInfo>(Api.Url.RankInfo)).myrank!.stage, CultureInfo.InvariantCulture);

    const string Damaged =
        "Part of your save cannot be read. Nothing was changed; the server restores it from its copy when it next starts.";

    /// <summary>
    /// Stores a value of the wrong kind in the player's column, as damage on the disc would leave it; a NOT NULL is
    /// lifted from the schema for that write and put back after it.
    /// </summary>
    /// <returns>The sound value.</returns>
    object DamagePlayer(long id, string column, string value)
    {
        // Keeps the column's name and type and cuts the two words after them, so that NULL can be
        // written to it.
        var notNull = new System.Text.RegularExpressions.Regex($@"(\b{column} \w+) NOT NULL");
        string schema;
        // SQLite parses the schema once per connection. This one keeps the strict version it began
        // with, so it is closed, and without pooling it really ends.
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            schema = connection.ExecuteScalar<string>("SELECT sql FROM sqlite_schema WHERE name = 'Player'")!;
            connection.Execute(
                "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = @loose WHERE name = 'Player'",
                new { loose = notNull.Replace(schema, "$1") });
        }

        // A new connection reads the loosened schema and can therefore store NULL.
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            var sound = connection.ExecuteScalar<object>($"SELECT {column} FROM Player WHERE Id = @id", new { id })!;
            // The value is inserted as an SQL literal, with its own quotes if it is text, since
            // NULL and text are both needed.
            connection.Execute($"UPDATE Player SET {column} = {value} WHERE Id = @id", new { id });
            // The constraint is checked only on writing, so the bad value stays in the row after
            // the strict schema is back.
            connection.Execute(
                "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = @schema WHERE name = 'Player'", new { schema });
            return sound;
        }
    }

    void Execute(string sql, object arguments)
    {
        // Without pooling the file is released on return, so it does not hinder the server's next
        // start or the deletion of the folder.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Execute(sql, arguments);
    }

    static void Strong(Accounts.StoredAccount account) => account.Player.MaxStage = 1_000_000;

    /// <summary>
    /// The version number is raised while the server is stopped, and the start that follows must
    /// throw and not open the file.
    /// </summary>
    [Fact]
    public Task A_database_of_a_newer_game_is_left_alone() => Assert.ThrowsAsync<DataFolderException>(() => Restart(() =>
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Execute("PRAGMA user_version = 999");
    }));

    [Fact]
    public async Task Settings_in_the_data_folder_add_to_the_built_in_ones()
    {
        var path = Path.Combine(folder, "appsettings.json");
        const string Own =
            """{ "Server": { "LockedMenus": ["PVP_LOCK"], "Coupons": { "MINE": { "Expires": "2031-01-01" } } } }""";
        await Restart(() => File.WriteAllText(path, Own));

        Assert.True((await Visitor().Post(Api.Url.GetVersion)).menu_lock!.menu!.IsLocked(MenuLock.PVP_LOCK));
        // The first argument is the set that must be contained: the folder's own coupon has joined
        // the built-in one and not replaced it.
        Assert.Superset(new HashSet<string> { "MINE", "EVERWARD" }, Server.Settings.Coupons.Keys.ToHashSet());
        await Assert.ThrowsAsync<DataFolderException>(() => Restart(() => File.WriteAllText(path, "{ broken")));
        // This file is valid JSON with a value out of range, and the message has to name the
        // setting. The start before it has failed too, so Restart must also work when no server is
        // up.
        var outOfRange = await Assert.ThrowsAsync<DataFolderException>(
            () => Restart(() => File.WriteAllText(path, """{ "Server": { "BodiesAtOnce": 0 } }""")));
        Assert.Contains("Server:BodiesAtOnce", outOfRange.Message);
    }

    /// <summary>
    /// The order matters: the files are free only after the stop, and InitializeAsync then starts a
    /// server on the same folder, which reads what the action has left there.
    /// </summary>
    async Task Restart(Action? meanwhile = null)
    {
        await Server.DisposeAsync();
        meanwhile?.Invoke();
        await InitializeAsync();
    }
}
