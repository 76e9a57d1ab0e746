/*
 * Opens the art and rig libraries, writes one sheet of strips or pictures and gathers faults as it
 * goes. The faults go to the error stream, and the exit code is 0 only without any.
 */
using Everward.Engine.Animation;
using Everward.Engine.Assets;

namespace Everward.Dev.Sheets;

/// <summary><c>./dev sheet OUT.png [--rigs] [FILTER...]</c>: draws art straight from the content folder, without a game.</summary>
static class SheetCommand
{
    public static int Run(string contentFolder, string output, bool strips, string[] filters)
    {
        using var art = new ArtLibrary(Path.Combine(contentFolder, "art"));
        var rigs = new RigLibrary(Path.Combine(contentFolder, "rigs"), art);
        List<string> faults = [];
        try
        {
            var sheets = new ArtSheets(rigs);
            var count = strips ? sheets.WriteStrips(output, filters) : sheets.WritePictures(output, filters);
            if (count == 0) faults.Add("Nothing matches.");
            // Runs after the sheet is written, so the command can return 1 and still leave a
            // sheet.
            faults.AddRange([.. art.Check(), .. rigs.Check()]);
        }
        catch (InvalidDataException fault)
        {
            faults.Add(fault.Message);
        }

        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
