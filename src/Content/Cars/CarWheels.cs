using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Cars;

namespace Quadrangle.Content.Cars;

/// <summary>Turns the wheels of the car's shown body at the car's speed while its engine runs, backwards when it reverses.</summary>
public sealed class CarWheels : Component
{
    public const string WheelName = "Wheel";

    private Car? _car;
    private float _angle;

    protected override void Awake() => _car = GetComponent<Car>();

    protected override void Update()
    {
        if (_car?.Model is not { } body || !_car.Run)
        {
            return;
        }

        var turn = _car.CurrentSpeed / CarBodies.WheelRadius * Time.DeltaTime;
        _angle += _car.IsReversing ? -turn : turn;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _angle);
        foreach (var child in body.Children)
        {
            if (child.Name == WheelName)
            {
                child.LocalRotation = spin;
            }
        }
    }
}
