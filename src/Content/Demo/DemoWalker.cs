/*
 * Spends Speed times the frame's time along the loop, carrying what is left past each corner it
 * reaches, then yaws the node towards the point it now heads for.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Demo;

/// <summary>Walks its node round a closed loop of points at a steady pace, turning smoothly towards each next point.</summary>
public sealed class DemoWalker : Component
{
    private const float TurnDegreesPerSecond = 360f;
    private const float Arrive = 0.05f;

    private int _next;

    public Vector3[] Points { get; set; } = [];

    public float Speed { get; set; } = 4f;

    protected override void Update()
    {
        // A single point leaves nowhere to walk.
        if (Points.Length < 2)
        {
            return;
        }

        var position = Node.LocalPosition;
        var step = Speed * Time.DeltaTime;
        while (step > 0f)
        {
            var to = Points[_next] - position;
            var distance = to.Length();
            if (distance <= Arrive || distance <= step)
            {
                position = Points[_next];
                step -= distance;
                _next = (_next + 1) % Points.Length;
                // Coincident points have distance 0 and use up no step, so without this break the
                // loop could spin forever.
                if (distance <= Arrive)
                {
                    break;
                }

                continue;
            }

            position += to / distance * step;
            step = 0f;
        }

        Node.LocalPosition = position;
        var ahead = Points[_next] - position;
        if (ahead.LengthSquared() > 1e-6f)
        {
            var want = MathUtil.YawTowards(ahead);
            var yaw = Node.LocalEulerAngles.Y;
            // Takes the shorter way round: from yaw 350 to 10, (10 - 350 + 540) % 360 - 180 = 20,
            // not -340.
            var turn = ((want - yaw + 540f) % 360f) - 180f;
            var most = TurnDegreesPerSecond * Time.DeltaTime;
            Node.LocalEulerAngles = new Vector3(0f, yaw + Math.Clamp(turn, -most, most), 0f);
        }
    }
}
