using System.Numerics;

namespace Quadrangle.Game.World;

/// <summary>One slot of a queue: where the queued character stands and the way it faces, towards the head.</summary>
public readonly record struct QueuePoint(Vector3 pos, Vector3 dir);
