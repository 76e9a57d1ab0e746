/*
 * Turns the command line into a run of the game or, with serve, of the server alone. Both actions
 * go through Guarded, which prepares the data folder, opens the log and turns the outcome into an
 * exit code: 0 for success, 1 for a failure. Arguments that do not parse end with 2 before either
 * action runs.
 */
using System.CommandLine;
using System.Globalization;
using Everward.Desktop;
using Everward.Engine.Platform.Window;
using Everward.Model.Tables;
using Everward.Server;

const int BadUsage = 2;

// Threads that set no culture of their own format alike whatever the system's region, so a half is
// 0.5 and not 0,5.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

// Recursive lets it follow serve as well, where Guarded reads it too.
var data = new Option<string>("--data") { HelpName = "DIR", Description = "Where saves and the log live.", Recursive = true };
var language = new Option<string>("--language") { Description = "Stores the display language." };
language.AcceptOnlyFromAmong(Enum.GetNames<Language>());
var server = new Option<string>("--server") { HelpName = "URL", Description = "Plays on this server instead of a local one." };
var raster = new Option<bool>("--raster") { Description = "Draws without OpenGL." };
var urls = new Option<string[]>("--urls")
{
    Description = "Where to listen.",
    DefaultValueFactory = _ => [ServerHost.DefaultUrl],
};

var serve = new Command("serve", "Runs only the server, for games started with --server.") { urls };
serve.SetAction(line => Guarded(line, (folder, log) => ServerHost.Serve(folder, line.GetRequiredValue(urls), log)));

var root = new RootCommand("Everward, an idle role-playing game.") { language, data, server, raster, serve };
root.SetAction(line => Guarded(line, (folder, log) =>
    DesktopGame.Play(new PlayOptions(folder, line.GetValue(language), line.GetValue(server), !line.GetValue(raster)), log)));

var parsed = root.Parse(args);
// An empty error list fails the pattern and runs the chosen action; otherwise only the first
// mistake is reported, its lines joined into one.
if (parsed.Errors is not [var mistake, ..]) return parsed.Invoke();
Console.Error.WriteLine(string.Join(' ', mistake.Message.Split('\n', StringSplitOptions.TrimEntries)));
return BadUsage;

// What the player can put right gets one line; anything else is a fault of ours and keeps its stack trace.
int Guarded(ParseResult line, Action<string, LogFile> run)
{
    // Stays null if preparing the folder fails, in which case the error reaches only the console.
    LogFile? log = null;
    try
    {
        var folder = DataFolder.Prepare(line.GetValue(data));
        run(folder, log = new LogFile(folder));
        return 0;
    }
    catch (Exception error)
    {
        var isExplained =
            error is IOException or InvalidDataException or DataFolderException or TableException or WindowException;
        log?.Fatal(error);
        Console.Error.WriteLine(isExplained ? error.Message : error);
        return 1;
    }
}
