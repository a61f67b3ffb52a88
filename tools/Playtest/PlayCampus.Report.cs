using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>The play verb's report: its figures, the faults that fail it, and the save's hash.</summary>
internal static partial class PlayCampus
{
    /// <summary>Prints the figures as one JSON line and names every fault; the exit code is 1 when there is one.</summary>
    private static int Report(PlayWatch watch, (int Built, int Rooms, int Upgrades) steps, PlayVisitors.Figures visitors, PlayEvents.Figures events, bool full, int errors)
    {
        var save = GameDataManager.instance;
        var manager = GameManager.GetInstance()!;
        var walks = WalkStats.Walks;
        var teleports = WalkStats.Teleports;
        var hash = SaveHash(SaveDocument.Write(save.GetData()));
        if (full)
        {
            foreach (var room in watch.Unvisited())
            {
                watch.Faults.Add("nobody went into a " + room);
            }

            if (walks > 0 && teleports * TeleportLimit > walks)
            {
                watch.Faults.Add($"{teleports} of {walks} walks ended by a jump, more than one in {TeleportLimit}");
            }

            // The first campus is where every visit is asked for; on the later ones the figures are reported only.
            if (Global.curMapID == (MapID)FirstCampus)
            {
                AddMissingVisits(watch, visitors, events);
            }
        }
        else if (steps.Built == 0 || steps.Rooms == 0 || steps.Upgrades == 0)
        {
            watch.Faults.Add("the scripted player could not buy a building, a room and an upgrade");
        }

        foreach (var fault in watch.Faults)
        {
            Console.Error.WriteLine("play: " + fault);
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"money\":{save.GetData().money:F0},\"stars\":{save.GetTotalStar()},\"built\":{steps.Built},\"rooms\":{steps.Rooms},\"upgrades\":{steps.Upgrades},\"bought\":{PlayGrowth.Bought},\"hired\":{PlayGrowth.Hired},\"students\":{manager.GetRoleAmount(RoleID.XueSheng)},\"admitted\":{watch.Admitted},\"graduated\":{watch.Graduated},\"droppedOut\":{watch.DroppedOut},\"visitors\":{watch.Visitors},\"cars\":{visitors.Cars},\"carsPaid\":{visitors.CarsPaid},\"dogTaps\":{visitors.DogTaps},\"carsLeft\":{visitors.CarsLeft},\"goodEvents\":{events.Good},\"badEvents\":{events.Bad},\"incidents\":{PlaySecurity.Settled},\"guardsLeft\":{PlaySecurity.Stuck},\"walks\":{walks},\"teleports\":{teleports},\"faults\":{watch.Faults.Count},\"errors\":{errors},\"saveHash\":\"{hash}\"{PlayCurve.Figures()}}}"));
        if (visitors.CarsLeft > 0)
        {
            Console.Error.WriteLine($"play: {visitors.CarsLeft} cars stood for good");
        }

        if (PlaySecurity.Stuck > 0)
        {
            Console.Error.WriteLine($"play: {PlaySecurity.Stuck} guards stood for good");
        }

        return errors == 0 && watch.Faults.Count == 0 && visitors.CarsLeft == 0 && PlaySecurity.Stuck == 0 ? 0 : 1;
    }

    /// <summary>A full campus must see a car visit paid, a good and a bad event settled by a choice, and an incident settled.</summary>
    private static void AddMissingVisits(PlayWatch watch, PlayVisitors.Figures visitors, PlayEvents.Figures events)
    {
        if (visitors.CarsPaid == 0)
        {
            watch.Faults.Add("no car drove in off the road and paid its fee");
        }

        if (events.Good == 0 || events.Bad == 0)
        {
            watch.Faults.Add($"special events settled by a choice: {events.Good} good and {events.Bad} bad; each kind needs one");
        }

        if (PlaySecurity.Settled == 0)
        {
            watch.Faults.Add("no incident ran from its intruder to an award");
        }
    }

    /// <summary>The first 16 hex digits of the save's SHA-256: equal for equal saves, so one seed must give one hash.</summary>
    private static string SaveHash(string saveText) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(saveText)))[..16].ToLowerInvariant();
}
