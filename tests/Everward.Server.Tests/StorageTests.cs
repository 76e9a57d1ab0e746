using System.Text;
using Dapper;
using Everward.Model.Tables;
using Everward.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Everward.Server.Tests;

public sealed class StorageTests : ServerTest
{
    readonly string folder = Directory.CreateTempSubdirectory("everward-").FullName;

    protected override ServerOptions Options => base.Options with { DataFolder = folder };

    protected override GameTables Tables => base.Tables.With(GameTables.Shipped.TextInfoData);

    string DatabasePath => Path.Combine(folder, DatabaseFile.Name);

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task An_acknowledged_save_is_in_the_files_that_a_killed_process_would_leave()
    {
        var client = await SignIn();
        Accepted(await client.Save(client.Diamonds("42")));

        var remains = Directory.CreateDirectory(Path.Combine(folder, "remains")).FullName;
        foreach (var file in Directory.GetFiles(folder, DatabaseFile.Name + "*"))
            File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));

        await using var next = await GameServer.StartAsync(Options with { DataFolder = remains });
        Assert.Null(next.Notice);
        Assert.Equal(42, next.Accounts.Read("Hero").Money[MoneyType.Dia]);
    }

    [Fact]
    public async Task A_second_server_on_the_folder_is_refused()
    {
        var refusal = await Assert.ThrowsAsync<DataFolderException>(() => GameServer.StartAsync(Options));

        Assert.Contains("already running", refusal.Message);
        Accepted(await Visitor().Login());
    }

    [Fact]
    public async Task Neither_token_nor_guest_id_is_stored()
    {
        var client = Visitor("a-secret-device-id");
        await client.Login();
        await Server.DisposeAsync();

        var stored = File.ReadAllText(DatabasePath, Encoding.Latin1);
        Assert.DoesNotContain(client.Token, stored);
        Assert.DoesNotContain("a-secret-device-id", stored);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    public async Task A_damaged_database_is_set_aside_and_the_last_starts_copy_restored(string damage)
    {
        Server.Accounts.Edit("Hero", account => account.Player.MaxStage = 10);
        await Restart();
        Server.Accounts.Edit("Hero", account => account.Player.MaxStage = 20);
        byte[] damaged = [];

        await Restart(() =>
        {
            var sound = File.ReadAllBytes(DatabasePath);
            damaged = damage switch { "emptied" => [], "cut short" => sound[..(sound.Length / 2)], _ => [.. sound.Reverse()] };
            File.WriteAllBytes(DatabasePath, damaged);
        });

        var setAside = Assert.Single(Directory.GetFiles(folder, "*.damaged-*.db"));
        Assert.Contains(Path.GetFileName(setAside), Server.Notice!.English);
        Assert.Equal(damaged, File.ReadAllBytes(setAside));
        Assert.Equal(10, Server.Accounts.Read("Hero").Player.MaxStage);
    }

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
        Assert.Superset(new HashSet<string> { "MINE", "EVERWARD" }, Server.Settings.Coupons.Keys.ToHashSet());
        await Assert.ThrowsAsync<DataFolderException>(() => Restart(() => File.WriteAllText(path, "{ broken")));
    }

    async Task Restart(Action? meanwhile = null)
    {
        await Server.DisposeAsync();
        meanwhile?.Invoke();
        await InitializeAsync();
    }
}
