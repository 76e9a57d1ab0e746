using System.Diagnostics;
using Everward.Dev.Driver;
using Everward.Game.Core.Title;
using SkiaSharp;

namespace Everward.Journeys;

/// <summary>The real program under Xvfb. Where to click is learnt from the same screens under the driver.</summary>
public sealed class WindowJourneys : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("everward-");

    DriverOptions OnTheSameData => new() { DataFolder = folder.FullName, Start = DateTimeOffset.UtcNow };

    public void Dispose() => folder.Delete(recursive: true);

    [LinuxFact]
    public void ANewPlayerSignsUpWithMouseAndKeyboardWithoutOpenGl()
    {
        var (guest, terms, ok) = Rehearse();
        using (var window = new WindowedGame(folder.FullName, "--language", "English", "--raster"))
        {
            window.WaitUntil(() => window.Log.Contains(SceneTitle.ReadyMessage));
            window.WaitUntil(() => window.Preferences.Contains("\"UID\""), () => window.Click(guest));
            terms.ForEach(window.Click);
            window.WaitUntil(() => window.Preferences.Contains("\"Terms\""));
            window.Type("Juniper");
            window.Key("Return");
            Assert.Equal(0, window.WaitForExit(() => Quit(window, ok)));
            Assert.DoesNotContain("Error", window.Log);
        }

        using var game = new GameDriver(OnTheSameData);
        Assert.Equal("Juniper", game.Server.Accounts.Read(game.GuestId).Player.Nick);
    }

    [LinuxFact]
    public void AReturningPlayerEntersTheBattleAndClosesTheWindow()
    {
        var (anywhere, _, _) = Rehearse();
        using (var game = new GameDriver(OnTheSameData)) game.RememberGuest();

        using var window = new WindowedGame(folder.FullName);
        window.WaitUntil(() => window.Log.Contains("BattleScene"), () => window.Click(anywhere));
        // Long enough for the loading panel to go and the fight to be drawn.
        var entered = window.Age;
        window.WaitUntil(() => window.Age - entered > TimeSpan.FromSeconds(4));
        window.Close();
        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain("Error", window.Log);
    }

    [Theory]
    [InlineData("--language", "Klingon")]
    [InlineData("--server", "ftp://elsewhere")]
    [InlineData("--no-such-option", "x")]
    public void ABadOptionGetsOneLine(string option, string value)
    {
        string[] arguments = [WindowedGame.Program, "--data", folder.FullName, option, value];
        using var program = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        var complaint = program.StandardError.ReadToEnd();
        program.WaitForExit();

        Assert.NotEqual(0, program.ExitCode);
        Assert.Single(complaint.TrimEnd().Split('\n'));
    }

    static void Quit(WindowedGame window, SKRect ok)
    {
        window.Key("Escape");
        window.Click(ok);
    }

    static (SKRect Guest, List<SKRect> Terms, SKRect Ok) Rehearse()
    {
        using var game = new GameDriver();
        game.Launch();
        var guest = Place("GuestLogin");
        game.Click("GuestLogin");
        List<SKRect> terms = [Place("Terms"), Place("Privacy"), Place("Confirm")];
        game.Back();
        return (guest, terms, Place("PopupSystem/OK"));

        SKRect Place(string path)
        {
            var widget = game.Find(path);
            game.Seconds(1);
            return widget.Bounds;
        }
    }
}
