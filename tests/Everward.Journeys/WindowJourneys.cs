using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Everward.Dev.Driver;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Tick;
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
    public void WithPictureInPictureAMinimisedWindowFightsOnInTheCornerUntilClicked()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "preferences.json"), $$"""{"{{PrefKeys.PictureInPicture}}": "True"}""");
        using var window = WindowedGame.InBattle(folder.FullName, new SKSizeI(1920, 1080));
        window.ManageWindows();
        var opened = window.Geometry();

        window.IconifyUntil(() => window.Geometry().Width < opened.Width);
        Assert.Equal(SKRectI.Create(1416, 786, 480, 270), window.Geometry());
        window.ClickAt(1416 + 240, 786 + 135);
        window.WaitUntil(() => window.Geometry() == opened);
        // A slow window manager may finish hiding the window after the game asked for it back, so a moment out of
        // sight is allowed; staying there is not.
        Assert.Equal(Regex.Count(window.Log, "Window hidden"), Regex.Count(window.Log, "Window shown again"));
    }

    [LinuxFact]
    public void AReturningPlayerEntersTheBattleAndClosesTheWindow()
    {
        using var window = WindowedGame.InBattle(folder.FullName);
        // The battle's first frame has been played once its periodic saving starts.
        window.WaitUntil(() => window.Log.Contains(SystemManager.SyncStartedMessage));
        window.Close();
        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain("Error", window.Log);
    }

    [LinuxFact]
    public void MinimisedTheGamePlaysOnAndDrawsNothing()
    {
        using var window = WindowedGame.InBattle(folder.FullName);
        window.Minimise();
        // Counted from when the game has seen itself hidden, which a busy machine may delay.
        window.WaitUntil(() => window.Log.Contains("Window hidden"));
        var hidden = window.Age;
        window.WaitUntil(() => window.Age - hidden > TimeSpan.FromSeconds(3));
        window.Restore();
        window.WaitUntil(() => window.Log.Contains("Window shown again"));

        var report = Regex.Match(window.Log, @"Window shown again after [\d.]+ s: (\d+) steps played, (\d+) frames drawn");
        // How many steps fit in the time depends on the machine's load, so only their being played is checked.
        Assert.True(int.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture) > 0, report.Value);
        Assert.Equal("0", report.Groups[2].Value);
        window.Close();
        Assert.Equal(0, window.WaitForExit());
    }

    [LinuxFact]
    public void TheKitPageLooksTheSameInTheWindowAsInItsShot()
    {
        var shot = Path.Combine(folder.FullName, "kit-pieces.png");
        using var window = WindowedGame.Tool(folder.FullName, "shots", folder.FullName, "kit-pieces", "--width", "1280", "--window");
        window.WaitUntil(() => File.Exists(shot));
        using var expected = SKBitmap.Decode(shot);

        window.WaitUntil(() => Difference(window.Screen(), expected) < 6);
        window.Close();
        Assert.Equal(0, window.WaitForExit());
    }

    /// <summary>
    /// Through OpenGL the map's scenery is laid on the processor and copied onto the window by the driver, flipped, in
    /// place of the window's clear; the shot draws it on the processor. Only the hero and a few sparks move here, so the
    /// two differ by 0.1 to 0.15 on average; the copy shifted by one pixel makes that 0.6 to 0.9, upside down 51, and
    /// left out (the window keeps what earlier frames drew) 17.
    /// </summary>
    [LinuxFact]
    public void TheSceneryLooksTheSameInTheWindowAsInItsShot()
    {
        var shot = Path.Combine(folder.FullName, "map-MapStage1.png");
        using var window = WindowedGame.Tool(folder.FullName, "shots", folder.FullName, "map-MapStage1", "--width", "1280", "--window");
        var difference = double.NaN;
        try
        {
            // Read anew each time, since the shot may still be being written when it first shows.
            window.WaitUntil(() =>
            {
                using var expected = SKBitmap.Decode(shot);
                return expected is not null && (difference = Difference(window.Screen(), expected)) < 0.3;
            });
        }
        catch (DriverException failure)
        {
            throw new DriverException($"The window differs from the shot by {difference:F2} on average.", failure);
        }

        window.Close();
        Assert.Equal(0, window.WaitForExit());
    }

    /// <summary>
    /// The busiest fight's crowd is too large for the processor, so the driver draws its frames, laid from the bottom row
    /// up, with the scenery copied into them, and shades their copy onto the window; the shot draws it on the processor.
    /// The fight goes on in the window and its skills flash over the whole screen, so only the sky and the top of the
    /// interface are compared, which differ from the shot by 0.2 to 1.4 on average between flashes and would show the
    /// ground and the skill slots if the frame or its scenery came out upside down.
    /// </summary>
    [LinuxFact]
    public void ACrowdThatTheDriverDrawsLooksTheSameInTheWindowAsInItsShot()
    {
        var shot = Path.Combine(folder.FullName, "battle-busiest.png");
        using var window = WindowedGame.Tool(folder.FullName, "shots", folder.FullName, "battle-busiest", "--width", "1280", "--window");
        var top = SKRectI.Create(0, 0, 1280, 120);
        var difference = double.NaN;
        try
        {
            window.WaitUntil(() =>
            {
                using var expected = File.Exists(shot) ? SKBitmap.Decode(shot) : null;
                if (expected is null) return false;
                using var screen = window.Screen();
                using var expectedTop = Part(expected, top);
                return (difference = Difference(Part(screen, top), expectedTop)) < 2;
            });
        }
        catch (DriverException failure)
        {
            throw new DriverException($"The window's top differs from the shot's by {difference:F2} on average.", failure);
        }

        window.Close();
        Assert.Equal(0, window.WaitForExit());

        static SKBitmap Part(SKBitmap whole, SKRectI part)
        {
            using var shared = new SKBitmap();
            whole.ExtractSubset(shared, part);
            return shared.Copy();
        }
    }

    /// <summary>How far two pictures of one size differ on average, per channel out of 255, in blocks of 20 pixels.</summary>
    static double Difference(SKBitmap actual, SKBitmap expected)
    {
        using (actual)
        {
            const int Block = 20;
            var (sum, blocks) = (0.0, 0);
            for (var y = 0; y + Block <= expected.Height; y += Block)
            {
                for (var x = 0; x + Block <= expected.Width; x += Block, blocks++)
                {
                    var (a, e) = (Mean(actual, x, y), Mean(expected, x, y));
                    sum += (Math.Abs(a.R - e.R) + Math.Abs(a.G - e.G) + Math.Abs(a.B - e.B)) / 3;
                }
            }

            return sum / blocks;

            static (double R, double G, double B) Mean(SKBitmap image, int left, int top)
            {
                var (r, g, b) = (0.0, 0.0, 0.0);
                for (var y = top; y < top + Block; y++)
                {
                    for (var x = left; x < left + Block; x++)
                    {
                        var pixel = image.GetPixel(x, y);
                        (r, g, b) = (r + pixel.Red, g + pixel.Green, b + pixel.Blue);
                    }
                }

                return (r / (Block * Block), g / (Block * Block), b / (Block * Block));
            }
        }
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
