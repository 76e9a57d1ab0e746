/*
 * Builds contact sheets straight from the content folder, without signing a player in. Folder
 * names are read when the shots are listed, while the sheets are made when a canvas is painted.
 */
using Everward.Dev.Sheets;
using Everward.Game.Core.App;
using Everward.Model;

namespace Everward.Dev.Shots;

/// <summary>A contact sheet for every folder of art, and strips of the main animations.</summary>
sealed class ArtShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        .. Folders().Select(Pictures),
        Strips("hero", "Player:walk", "Player:attack"),
        Strips("monsters", "AnimatorGoblin:Attack", "AnimatorBigWolf:Walk", "AnimatorBat:Walk", "AnimatorFrog:Attack"),
        Strips("bosses", "AnimatorWorldBoss:Attack", "GuildBoss:Breath", "GuildBoss:sonicboom", "RaidBoss:Attack"),
    ];

    /// <summary>
    /// Makes a new ArtSheets at each read, so the running app's rigs are looked up at paint time.
    /// </summary>
    static ArtSheets Sheets => new(GameApp.Current.Rigs);

    /// <summary>
    /// A folder "a/b" gives the shot "art-a-b", since a slash would split a file name.
    /// </summary>
    static Shot Pictures(string folder) =>
        Shot.Sheet($"art-{folder.Replace('/', '-')}", canvas => Sheets.Pictures($"{folder}/").Paint(canvas));

    static Shot Strips(string name, params string[] clips) =>
        Shot.Sheet($"strips-{name}", canvas => Sheets.Strips(clips).Paint(canvas));

    /// <summary>
    /// Takes folders that have no subfolders and hold an .svg themselves. Forward slashes and
    /// ordinal order keep names and sequence alike across systems.
    /// </summary>
    static IEnumerable<string> Folders()
    {
        var art = Path.Combine(ContentFolder.Find(), "art");
        return Directory.GetDirectories(art, "*", SearchOption.AllDirectories)
            .Where(folder => Directory.GetDirectories(folder).Length == 0 && Directory.GetFiles(folder, "*.svg").Length > 0)
            .Select(folder => Path.GetRelativePath(art, folder).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
