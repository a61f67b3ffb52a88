using Quadrangle.Engine;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World.Cars;

namespace Quadrangle.Game.World.Spawner;

// Visitors: on foot from a spawn point, or by car to a free bay of a built car park, during the park hours, more
// often the more stars the campus has.
public sealed partial class Spawner
{
    /// <summary>The spawner's child whose children are the parking places.</summary>
    public const string ParkPlacesName = "ParkPlaces";

    /// <summary>Beside the spawner: the car lanes, "In" and "Out", each a chain of points.</summary>
    public const string CarLanesName = "CarLanes";

    public const string LaneInName = "In";
    public const string LaneOutName = "Out";

    /// <summary>The template of a visitor's car, with its bodies as children.</summary>
    public const string CarPrefab = "Prefabs/Cars/Car";

    /// <summary>Seconds a visitor is due after at the fewest stars, drawn between these and divided by stars + 1.</summary>
    public const float VisitorMinSeconds = 6f;

    public const float VisitorMaxSeconds = 18f;

    /// <summary>A visitor comes by car when a draw in [0, 100) is at most this and a bay is free.</summary>
    public const int CarChance = 50;

    /// <summary>Campuses from this id on use their own star factor for visitors.</summary>
    public const MapID OwnFrequencyFrom = MapID.JiXie;

    private readonly Queue<Car> _carsPool = new();
    private readonly List<Car> _cars = [];
    private readonly List<Node> _parkPlace = [];
    private readonly List<Node> _freePlaces = [];
    private Node? _carStart;
    private Node? _carExit;
    private float _customerSpawnerTimer;
    private float _customerSpawnerTime;

    /// <summary>The cars on a visit now.</summary>
    public IReadOnlyList<Car> Cars => _cars;

    public IReadOnlyList<Node> parkPlace => _parkPlace;

    /// <summary>Visitors that came onto the campus since it loaded, on foot or by car.</summary>
    public int VisitorsArrived { get; private set; }

    /// <summary>A visitor of a kind drawn among the unlocked ones, at a spawn point; null when it has no template.</summary>
    public Customer? CreateCustomer()
    {
        var body = CustomerManager.instance.RandomOneCustomer();
        if (CreateRole(RoleID.Customer, -1, body) is not Customer customer)
        {
            return null;
        }

        customer.Init();
        customer.Sex = body != 0 ? 1 : 0;
        customer.CustomerId = body;
        VisitorsArrived++;
        return customer;
    }

    /// <summary>A visitor getting out of a parked car: on the walkable ground nearest to its door, already inside the school.</summary>
    public Customer? CreateCustomer(Car car)
    {
        if (CreateCustomer() is not { } customer)
        {
            return null;
        }

        var spot = RolePaths.NearestWalkingNode(car.Door.Position);
        customer.AI?.Warp(spot);
        customer.Node.Position = spot;
        customer.IsInSchool = true;
        customer.SetCar(car);
        return customer;
    }

    /// <summary>A car from the pool, or a new one, sent to a free bay drawn among them; null when none is free.</summary>
    public Car? CreateCar()
    {
        FreePlaces();
        if (_freePlaces.Count == 0 || _carStart == null || _carExit == null)
        {
            return null;
        }

        Car? car = null;
        while (car == null && _carsPool.Count > 0)
        {
            car = _carsPool.Dequeue();
            car = car.IsAlive() ? car : null;
        }

        if (car == null)
        {
            car = Templates.Instantiate(CarPrefab, Node)?.GetComponent<Car>();
            if (car == null)
            {
                return null;
            }
        }

        car.Node.SetActive(true);
        _cars.Add(car);
        car.Init(_carStart, _freePlaces[GameRandom.Range(0, _freePlaces.Count)], _carExit);
        return car;
    }

    /// <summary>Puts a car that is back at the road away for the next visit.</summary>
    public void PoolCar(Car car)
    {
        car.Release();
        _cars.Remove(car);
        car.Node.SetActive(false);
        _carsPool.Enqueue(car);
    }

    /// <summary>The parking places, the ends of the lanes and the lane graphs, from the nodes beside the spawner.</summary>
    private void InitCars()
    {
        _parkPlace.Clear();
        _cars.Clear();
        _carsPool.Clear();
        if (Node.Find(ParkPlacesName) is { } places)
        {
            _parkPlace.AddRange(places.Children);
        }

        var lanes = Node.Parent?.Find(CarLanesName);
        var laneIn = lanes?.Find(LaneInName);
        var laneOut = lanes?.Find(LaneOutName);
        _carStart = laneIn is { Children.Count: > 0 } ? laneIn.Children[0] : null;
        _carExit = laneOut is { Children.Count: > 0 } ? laneOut.Children[^1] : null;
        CarLanes.Build(laneIn, laneOut, _parkPlace);
    }

    /// <summary>
    /// The bays that no car in use holds. A bay counts only once its car park is built: a car does not park on a
    /// building site.
    /// </summary>
    private void FreePlaces()
    {
        _freePlaces.Clear();
        var parks = GameManager.GetInstance()?.GetRoomsByType(RoomType.TingCheChang);
        if (parks is not { Count: > 0 } || !parks[0].IsBuilt)
        {
            return;
        }

        foreach (var place in _parkPlace)
        {
            var taken = false;
            foreach (var car in _cars)
            {
                taken |= car.stopPositionTarget == place;
            }

            if (!taken)
            {
                _freePlaces.Add(place);
            }
        }
    }

    /// <summary>
    /// Seconds until the next visitor, drawn afresh for each: shorter the more stars the campus has, and shorter
    /// again by the star privilege that brings more visitors (a frequency of 1.3 brings 30% more).
    /// </summary>
    internal static float NextVisitorDelay(float stars, float frequency) =>
        GameRandom.Range(VisitorMinSeconds / (stars + 1f), VisitorMaxSeconds / (stars + 1f)) / frequency;

    /// <summary>One visitor step: while the park is open, a visitor when the drawn time has come, by car or on foot.</summary>
    private void StepVisitors()
    {
        var hour = TimeManager.GetInstance().Hour;
        if (GuideManager.IsGuideRunning || hour < Config.PARK_OPEN_TIME[0] || hour >= Config.PARK_OPEN_TIME[1])
        {
            return;
        }

        if (_customerSpawnerTime < 0.1f)
        {
            var data = GameDataManager.instance;
            var stars = data.GetStarByMap(Global.curMapID);
            var frequency = data.GetStarBuffFactor(Global.curMapID < OwnFrequencyFrom ? StarAwardsType.CustomerFrequency : StarAwardsType.CustomerFrequencyCurMap);
            _customerSpawnerTime = NextVisitorDelay(stars, frequency);
        }

        if (_customerSpawnerTimer < _customerSpawnerTime)
        {
            _customerSpawnerTimer += spawnerInterval;
            return;
        }

        _customerSpawnerTimer = 0f;
        _customerSpawnerTime = 0f;
        FreePlaces();
        if (_freePlaces.Count > 0 && GameRandom.Range(0, 100) <= CarChance && CreateCar() != null)
        {
            return;
        }

        CreateCustomer();
    }
}
