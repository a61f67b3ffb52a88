/*
 * Reads a save without starting the game, finds one campus by id and totals its built buildings,
 * built rooms and item levels. The line goes to standard output and failures go to standard error
 * with code 1, so a caller can compare output directly.
 */
using System.Globalization;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>Prints what a stored save holds of one campus in one line, so that a window test can compare two runs.</summary>
public static class SaveSummary
{
    public static int Run(string path, int campus)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"save-summary: no save at {path}");
            return 1;
        }

        var data = SaveDocument.Read(File.ReadAllText(path));
        var map = data.maps.Find(m => m.id == campus);
        if (map == null)
        {
            Console.Error.WriteLine($"save-summary: the save has no campus {campus}");
            return 1;
        }

        int buildings = 0, rooms = 0, levels = 0;
        foreach (var building in map.buildings)
        {
            // Skipping a building skips its rooms too, even those marked built.
            if (building.isBuilt != 1)
            {
                continue;
            }

            buildings++;
            foreach (var room in building.rooms)
            {
                if (room.isBuilt != 1)
                {
                    continue;
                }

                rooms++;
                foreach (var item in room.items)
                {
                    // A negative level counts as zero, so levels 2, -1 and 3 add 5.
                    levels += Math.Max(item.Lv, 0);
                }
            }
        }

        // The cast drops the fraction of the money: 1234.9 prints as 1234.
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"buildings={buildings} rooms={rooms} levels={levels} money={(int)data.money}"));
        return 0;
    }
}
