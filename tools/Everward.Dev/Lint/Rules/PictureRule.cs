/*
 * Opens the art and the rigs, reports what they find wrong with themselves, and then looks up the
 * pictures named by table rows, those named by literals in the source, and each monster's rig.
 */
using Everward.Engine.Animation;
using Everward.Engine.Assets;

namespace Everward.Dev.Lint.Rules;

/// <summary>The art can be read, and every picture and rig that a row or the code names is there.</summary>
sealed class PictureRule : LintRule
{
    /// <summary>
    /// Matches the start of the calls whose literals are taken as picture names; a new way of
    /// loading a picture must be added here to be checked.
    /// </summary>
    const string PictureCalls = @"\bUi\.Icon\(|\bnew\s+Image\(|\bArt\.Find\(";

    protected override void Check()
    {
        using var art = new ArtLibrary(Path.Combine(ContentFolder, "art"));
        var rigs = new RigLibrary(Path.Combine(ContentFolder, "rigs"), art);
        foreach (var problem in art.Check().Concat(rigs.Check())) Fault(ContentFolder, problem);

        // A picture named by several rows is looked up once, and a fault points to the first of
        // them.
        foreach (var (place, name) in Pictures().DistinctBy(picture => picture.Code))
            Require(art.Contains(name), place, $"there is no picture '{name}'");
        foreach (var (place, name) in SourceLiterals.After(PictureCalls, ContentFolder))
            Require(art.Contains(name), place, $"there is no picture '{name}'");
        // Either name will do: the skin's own or the one with Animator before it.
        foreach (var row in Tables.MonsterInfoData)
            Require(rigs.Contains("Animator" + row.skinName) || rigs.Contains(row.skinName), row, $"'{row.skinName}' has no rig");
    }

    IEnumerable<(object Place, string Code)> Pictures() =>
    [
        .. NamedThings.WithPictures(Tables),
        .. NamedThings.Of(Tables.StatInfoData, row => row.s_imagePath),
        .. NamedThings.Of(Tables.VoidInfoData, row => row.icon_path),
        .. NamedThings.Of(Tables.SorvanceInfoData, row => row.ico_path),
        .. NamedThings.Of(Tables.TitleInfoData, row => row.icon_path),
        .. NamedThings.Of(Tables.StoreInfoData, row => row.ico_path),
    ];
}
