namespace Quadrangle.Game.Characters.Events;

/// <summary>
/// The walk up to a room's door point, in or out: a role within <see cref="Reach"/> of the point counts as at the
/// door and goes straight on through the three-unit doorway, so a busy door is not crowded by everyone pressing
/// onto one spot before it. Its own arrival reach comes back once it crosses or stops.
/// </summary>
internal sealed class DoorApproach
{
    public const float Reach = 0.9f;

    private float? _stoppingDistance;

    public void Begin(Role role)
    {
        if (role.AI is { } ai)
        {
            _stoppingDistance ??= ai.StoppingDistance;
            ai.StoppingDistance = Math.Max(_stoppingDistance.Value, Reach);
        }
    }

    public void End(Role role)
    {
        if (_stoppingDistance is { } reach && role.AI is { } ai)
        {
            ai.StoppingDistance = reach;
        }

        _stoppingDistance = null;
    }
}
