using Quadrangle.Content.TapObjects;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World.Cars;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's part with visitors: it taps the campus dog a few times through the map, then lets the
/// days run while counting the visitors who came and the cars that drove in, parked and left again.
/// </summary>
internal static class PlayVisitors
{
    /// <summary>Taps on the dog, a little more than a second apart so that each pays.</summary>
    private const int DogTaps = 5;

    private const float TapPause = 1.2f;

    /// <summary>Real seconds of a game day.</summary>
    private const float DaySeconds = 24f * 30f;

    /// <summary>Seconds between looks at the cars.</summary>
    private const float WatchStep = 1f;

    /// <summary>
    /// A visit by car longer than this (eight game hours) is a car left standing. A visitor who comes at the
    /// busiest hours of a full campus can stay a little over six, queueing at the counters.
    /// </summary>
    private const float LongVisit = 8f * 30f;

    /// <summary>
    /// What the visitors did: who came, how many cars completed a visit, taps on the dog that paid, and the cars
    /// that stood on the campus longer than any visit takes.
    /// </summary>
    internal readonly record struct Figures(int Visitors, int Cars, int CarsPaid, int DogTaps, int CarsLeft);

    public static Figures Play(float seconds)
    {
        WaitForOpening();
        var paidTaps = TapDog();
        var cars = 0;
        var left = 0;
        var parked = new HashSet<Car>();
        var since = new Dictionary<Car, float>();

        // A visit counts as paid when a car seen driving in off the road shows its fee over itself.
        var fromRoad = new HashSet<Node>();
        var paid = 0;
        var fees = EventManager.OnShowObjUI.Subscribe((node, _) => paid += fromRoad.Remove(node) ? 1 : 0);
        for (var t = 0f; t < seconds; t += WatchStep)
        {
            PlayCampus.StepFor(WatchStep);
            if (Spawner.GetInstance() is not { } spawner)
            {
                continue;
            }

            foreach (var car in spawner.Cars)
            {
                if (car.State == CarState.In)
                {
                    fromRoad.Add(car.Node);
                }

                if (car.State == CarState.Out && parked.Add(car))
                {
                    cars++;
                }

                if (!since.TryAdd(car, t) && t - since[car] > LongVisit)
                {
                    left++;
                    since[car] = float.MaxValue;
                    Console.Error.WriteLine("play: a car stands for good: " + Standing(car));
                }
            }

            parked.RemoveWhere(car => !car.Node.ActiveSelf);
            foreach (var car in new List<Car>(since.Keys))
            {
                if (!car.Node.ActiveSelf)
                {
                    since.Remove(car);
                }
            }
        }

        fees.Release();
        var end = Spawner.GetInstance();
        return new Figures(end?.VisitorsArrived ?? 0, cars, paid, paidTaps, left);
    }

    /// <summary>What a car that stands too long and its visitor are doing, for the fault's line.</summary>
    private static string Standing(Car car)
    {
        var hour = Game.Core.Time.TimeManager.GetInstance().Hour;
        var at = car.Node.Position;
        var text = FormattableString.Invariant(
            $"{car.State} at hour {hour} at {at.X:F1},{at.Z:F1} for {car.Destination.X:F0},{car.Destination.Z:F0}, speed {car.CurrentSpeed:F1}, moving {car.CanMove}, reversing {car.IsReversing}, path {car.Path.Status} {car.Path.Corners.Count} on {car.Path.GraphName}, visitor back {car.IsHaveCustomer}");
        var visitors = new List<Game.Characters.Visitors.Customer>();
        Spawner.GetInstance()?.Node.GetComponentsInChildren(visitors, includeInactive: false);
        foreach (var node in visitors)
        {
            if (node.DriverCar == car)
            {
                var where = node.Node.Position;
                text += FormattableString.Invariant($"; its visitor {node.DoThingName()} at {where.X:F0},{where.Z:F0}, room {node.TargetRoomId}");
            }
        }

        return text;
    }

    /// <summary>Visitors come only while the car park is open: a share that would fall at night starts in the morning.</summary>
    private static void WaitForOpening()
    {
        var waited = 0f;
        while (!IsOpen() && waited < DaySeconds)
        {
            PlayCampus.StepFor(WatchStep);
            waited += WatchStep;
        }

        if (waited > 0f)
        {
            Console.Error.WriteLine(FormattableString.Invariant($"play: waited {waited:F0} s for the morning's visitors"));
        }
    }

    private static bool IsOpen()
    {
        var hour = Game.Core.Time.TimeManager.GetInstance().Hour;
        return hour >= Config.PARK_OPEN_TIME[0] && hour < Config.PARK_OPEN_TIME[1];
    }

    /// <summary>Brings the dog into view and taps it; the taps that raised the money count.</summary>
    private static int TapDog()
    {
        var dog = SceneManager.FindRoot(Game.World.WorldNames.Environment)?.Find(DogHouseSpot.GroupName + "/" + DogHouseSpot.HouseName + "/" + DogHouseSpot.DogName);
        var target = dog?.GetComponent<TapTarget>();
        if (target == null)
        {
            Console.Error.WriteLine("play: the campus has no dog to tap");
            return 0;
        }

        var paid = 0;
        var money = GameDataManager.instance.GetData().money;
        if (!PlayCampus.TapWorld(target, "the dog"))
        {
            return 0;
        }

        paid += GameDataManager.instance.GetData().money > money ? 1 : 0;
        for (var i = 1; i < DogTaps; i++)
        {
            money = GameDataManager.instance.GetData().money;
            PlayCampus.Tap(PlayCampus.ScreenOf(target));
            PlayCampus.StepFor(TapPause);
            paid += GameDataManager.instance.GetData().money > money ? 1 : 0;
        }

        return paid;
    }
}
