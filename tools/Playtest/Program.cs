/*
 * Runs one tool per process, chosen by the first argument. Main hands the chosen tool the
 * arguments it needs, mostly those after the mode name, and returns the tool's result as the exit
 * code. Only the check mode does work here: it may redirect the resource folder, then reads the
 * initial save and shares it between two of its three checks.
 */
using System.Globalization;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>Checks, plays, measures and photographs the game without a player.</summary>
public static class Program
{
    private const string Usage = "usage: Playtest check [--resources DIR] | shots DIR [--lang en|zh] [--screens] [--pictures] | items DIR [ids...] | life DIR | init-save [FILE] | play [--campus N] [--days D] [--seed S] [--full] [--save-to DIR] | bench [--campus N] | smoothing [--campus N] [--frames F] | travel [--changes N] [--seed S] | bad-saves [NAME] [--play S] | kill-save [--kills N] [--seed S] | monkey [--days D] [--seeds S1,S2] [--in-tutorial] | soak [--days D] [--full] | trial [--seed S]";

    public static int Main(string[] args)
    {
        // With no arguments the mode is an empty string, which matches no case and ends in the
        // usage text with code 2.
        switch (args.Length > 0 ? args[0] : "")
        {
            case "check":
                // An optional folder stands in for the resources the program finds above itself.
                if (args.Length > 2 && args[1] == "--resources")
                {
                    // Must be set before the read below, which builds its path from this folder.
                    Assets.TextFolder = args[2];
                }

                var initialSave = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
                // Adding the results runs all three checks even when an early one fails, so each
                // can report; results 0, 2 and 0 give exit code 1.
                return CheckTables.Run(Console.Out) + CheckScenes.Run(Console.Out, initialSave) + CheckGuides.Run(Console.Out, initialSave) == 0 ? 0 : 1;
            case "play": return PlayCampus.Run(args[1..]);
            case "bench": return Bench.Run(args[1..]);
            // A mode whose length guard fails drops to default: "save-summary" without a path
            // prints the usage.
            case "save-summary" when args.Length >= 2:
                // A missing or unreadable campus number means campus 1.
                return SaveSummary.Run(args[1], args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var campus) ? campus : 1);
            case "init-save": return InitSaveProductor.Run(args.Length > 1 ? args[1] : null);
            case "bench-nav": return BenchNavigation.Run();
            case "smoothing": return CheckSmoothing.Run(args[1..]);
            case "people" when args.Length >= 2:
                return PeopleSheet.Run(args[1]);
            case "shots" when args.Length >= 2:
                return Shots.Run(args[1], args[2..]);
            case "items" when args.Length >= 2: return ItemSheet.Run(args[1], args[2..]);
            case "life" when args.Length >= 2: return ShotsLife.Run(args[1]);
            case "travel": return PlayTravel.Run(args[1..]);
            case "bad-saves": return BadSaves.Run(args[1..]);
            case "kill-save": return KillSave.Run(args[1..]);
            case "save-writer" when args.Length >= 2: return KillSave.Write(args[1]);
            case "monkey": return Monkey.Run(args[1..]);
            case "soak": return Soak.Run(args[1..]);
            case "trial": return PlayTrial.Run(args[1..]);
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
