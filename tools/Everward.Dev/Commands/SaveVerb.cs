/*
 * Makes a save by signing a driven game in at the chosen career in the given folder, closing its
 * window, and printing the command that opens the result.
 */
using System.CommandLine;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;

namespace Everward.Dev.Commands;

/// <summary>Writes a data folder whose guest is as far along as asked, for <c>./run --data DIR</c>.</summary>
sealed class SaveVerb : IVerb
{
    readonly Argument<Career> career = new("CAREER") { Description = "How far the account has come." };
    readonly Argument<string> folder = new("DIR") { Description = "The data folder to write. It must be new or empty." };

    public Command Build()
    {
        var command = new Command("save", "Writes a data folder with a new, mid or late account.") { career, folder };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult line)
    {
        var path = line.GetRequiredValue(folder);
        // The existence test must come first, since listing a missing folder throws. Refusing a
        // filled one keeps an earlier save from being mixed with the new.
        if (Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any())
        {
            Console.Error.WriteLine($"'{path}' is not empty, and may hold a save.");
            return 1;
        }

        // Naming the folder makes the driver keep it instead of using a temporary one. The clock
        // starts at the present, not at the driver's fixed date, because the save is to be opened
        // under the real clock.
        var options = new DriverOptions { DataFolder = path, Start = TimeProvider.System.GetUtcNow() };
        using var game = GameDriver.SignedIn(line.GetValue(career), options: options);
        game.CloseWindow();
        Console.WriteLine($"./run --data {game.DataFolder}");
        return 0;
    }
}
