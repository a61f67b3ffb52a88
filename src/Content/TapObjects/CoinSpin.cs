using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.TapObjects;

/// <summary>Turns a coin about the upright and lets it bob, so that a player sees there is money to pick up.</summary>
public sealed class CoinSpin : Component
{
    private const float TurnsPerSecond = 0.6f;
    private const float BobHeight = 0.25f;
    private const float BobSpeed = 2.2f;

    private Vector3 _rest;
    private float _time;

    protected override void Awake() => _rest = Node.LocalPosition;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * TurnsPerSecond * MathF.Tau);
        Node.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_time * BobSpeed) * BobHeight, 0f);
    }
}
