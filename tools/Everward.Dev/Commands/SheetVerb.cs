/*
 * Loads the art and the rigs from the content folder, draws either pictures or frames of clips
 * onto one sheet, and then checks both libraries. Faults from drawing and checking gather in one
 * list, which goes to standard error and decides the exit code.
 */
using System.CommandLine;
using Everward.Dev.Sheets;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Model;

namespace Everward.Dev.Commands;

/// <summary>Draws art straight from the content folder, without a game, so that a change is seen in a second or two.</summary>
sealed class SheetVerb : IVerb
{
    readonly Argument<string> output = new("PNG") { Description = "The file to write." };
    readonly Argument<string[]> filters = new("FILTER") { Description = "The beginning of a name, or of a file's path." };
    readonly Option<bool> strips = new("--rigs") { Description = "Frames of rigs' clips instead of pictures." };

    public Command Build()
    {
        var command = new Command("sheet", "Draws a contact sheet, and reports broken art.") { output, filters, strips };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult line)
    {
        using var art = new ArtLibrary(Path.Combine(ContentFolder.Find(), "art"));
        // The rigs are given the same art library, which must therefore outlive them.
        var rigs = new RigLibrary(Path.Combine(ContentFolder.Find(), "rigs"), art);
        var (sheets, wanted) = (new ArtSheets(rigs), line.GetValue(filters) ?? []);
        List<string> faults = [];
        try
        {
            var sheet = line.GetValue(strips) ? sheets.Strips(wanted) : sheets.Pictures(wanted);
            // An empty sheet is not saved, so a filter without a match leaves the output file as
            // it was.
            if (sheet.IsEmpty) faults.Add("Nothing matches.");
            else sheet.Save(line.GetRequiredValue(output));
            // The checks run without the filters, so a sheet that was drawn and saved can still
            // end in failure.
            faults.AddRange([.. art.Check(), .. rigs.Check()]);
        }
        catch (InvalidDataException fault)
        {
            // Invalid data ends the drawing or checking at that point, but the faults gathered
            // before it are still printed.
            faults.Add(fault.Message);
        }

        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
