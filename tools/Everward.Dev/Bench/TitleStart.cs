using Everward.Dev.Driver;
using Everward.Game.Core.Title;

namespace Everward.Dev.Bench;

/// <summary>From the start of the real program, on a fresh data folder, until the title has heard from its server.</summary>
sealed class TitleStart : IMeasurement
{
    public string Key => "start_to_title_s";

    public double Budget => 5;

    public double Measure()
    {
        var folder = Directory.CreateTempSubdirectory("everward-");
        try
        {
            using var game = new WindowedGame(folder.FullName);
            game.WaitUntil(() => game.Log.Contains(SceneTitle.ReadyMessage, StringComparison.Ordinal));
            return game.Age.TotalSeconds;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
