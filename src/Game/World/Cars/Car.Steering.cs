using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.World.Cars;

// How the car steers: forwards or backwards along its lane, the swing round after backing out, and settling in.
public sealed partial class Car
{
    /// <summary>The easing of a scripted move.</summary>
    private enum Ease
    {
        /// <summary>The swing round: turn and move both ease in and out.</summary>
        Swing = 0,

        /// <summary>Settling into place: the turn eases in and out, the move eases out.</summary>
        Settle = 1,
    }

    protected override void RotationStep(float dt)
    {
        if (!UpdateRotation || dt <= 0f || _manoeuvre.IsRunning || CurrentSpeed < TurnMinSpeed || Graph is not NavLaneGraph)
        {
            return;
        }

        var cur = NearestNode();
        var next = getNextGraphNode(cur);
        var nextDir = Same(next, cur) ? Node.Forward : Planar.Flat(next - cur);
        var wanted = MathUtil.YawTowards(nextDir);
        if (IsReversing)
        {
            var pre = getPreGraphNode(cur);
            var preDir = Same(pre, cur) ? Node.Forward : Planar.Flat(cur - pre);
            var bend = AngleBetween(MathUtil.YawTowards(preDir), wanted);
            if (bend > MinBend && bend <= ReverseAngle)
            {
                SwingRound(cur, nextDir);
                return;
            }
        }
        else if (AngleBetween(MathUtil.YawTowards(Node.Forward), wanted) > ReverseAngle && SegmentNearCar(cur, next))
        {
            IsReversing = true;
            SetDriving(ReverseSpeed, ReverseAcceleration, ReverseTurnSpeed);
        }

        var desired = IsReversing ? -Velocity : Velocity;
        var slow = Math.Clamp(Planar.Distance(Node.Position, Path.End) / Math.Max(SlowdownDistance, 1e-3f), 0f, 1f);
        var most = TurnSpeed * MathF.Max(0f, (slow - SlowTurnFloor) / (1f - SlowTurnFloor)) * dt;
        var current = MathUtil.YawTowards(Node.Forward);
        var delta = ((MathUtil.YawTowards(desired) - current + 540f) % 360f) - 180f;
        var yaw = current + Math.Clamp(delta, -most, most);
        Node.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, 0f, 0f);
    }

    /// <summary>Degrees between two headings, 0 to 180.</summary>
    private static float AngleBetween(float yawA, float yawB) => MathF.Abs(((yawB - yawA + 540f) % 360f) - 180f);

    /// <summary>The lane node nearest to the car.</summary>
    private Vector3 NearestNode() => Graph is { } graph && graph.TryNearest(Node.Position, out var node) ? node : Node.Position;

    /// <summary>Whether the lane from <paramref name="from"/> to <paramref name="to"/> passes within the car's radius.</summary>
    private bool SegmentNearCar(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var p = new Vector2(Node.Position.X, Node.Position.Z);
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + (ab * t), p) <= Radius;
    }

    /// <summary>Backed out far enough: stop, swing the nose round to the way on while rolling back, then drive on.</summary>
    private void SwingRound(Vector3 cur, Vector3 nextDir)
    {
        CanMove = false;
        Velocity = Vector3.Zero;
        var to = cur - (Vector3.Normalize(nextDir) * SwingBack);
        BeginManoeuvre(new Vector3(to.X, Node.Position.Y, to.Z), Facing(nextDir), SwingSeconds, Ease.Swing);
    }

    private void BeginManoeuvre(Vector3 to, Quaternion facing, float seconds, Ease ease) =>
        _manoeuvre = new Manoeuvre(Node.Position, to, Node.Rotation, facing, seconds, ease == Ease.Swing);

    private void StepManoeuvre(float dt)
    {
        _manoeuvre.Elapsed += dt;
        var t = Math.Clamp(_manoeuvre.Elapsed / _manoeuvre.Seconds, 0f, 1f);
        var turn = InOutSine(t);
        var move = _manoeuvre.IsSwing ? turn : MathF.Sin(t * MathF.PI * 0.5f);
        Node.Position = Vector3.Lerp(_manoeuvre.From, _manoeuvre.To, move);
        Node.Rotation = Quaternion.Slerp(_manoeuvre.FromRotation, _manoeuvre.ToRotation, turn);
        if (t < 1f)
        {
            return;
        }

        var swing = _manoeuvre.IsSwing;
        _manoeuvre = default;
        if (swing)
        {
            SetDriving(AfterReverseSpeed, AfterReverseAcceleration, AfterReverseTurnSpeed);
            IsReversing = false;
            CanMove = true;
        }
    }

    private static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;

    /// <summary>A scripted move of the car over some seconds; the default is none.</summary>
    private struct Manoeuvre(Vector3 from, Vector3 to, Quaternion fromRotation, Quaternion toRotation, float seconds, bool isSwing)
    {
        public readonly Vector3 From = from;
        public readonly Vector3 To = to;
        public readonly Quaternion FromRotation = fromRotation;
        public readonly Quaternion ToRotation = toRotation;
        public readonly float Seconds = seconds;
        public readonly bool IsSwing = isSwing;
        public float Elapsed;

        public readonly bool IsRunning => Seconds > 0f;
    }
}
