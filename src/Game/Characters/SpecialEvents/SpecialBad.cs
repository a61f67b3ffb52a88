using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>
/// A bad special event at one building: a few idle students gather round one of its spots while the campus's
/// average of one need lies in a range. It is what the students it takes read their places and actions from.
/// </summary>
public sealed class SpecialBad : SpecialBase, IStudentSpecialSpot
{
    private const char ActionSeparator = ',';

    private readonly List<Role> _targetRoles = [];

    public SpecialBad(Building building, BadSpecialConfig config)
        : base(SpecialEventType.Bad, config.id, config.conditionType, config.conditionRange, config.normal, config.handle, config.success, config.fail)
    {
        this.building = building;
        roleID = (RoleID)config.roleID;
        roleCount = config.roleCount;
        ActionConfigs = [];
        var actions = GameConfigManager.instance.ActionConfig;
        foreach (var part in (config.roleActions ?? "").Split(ActionSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            ActionConfigs.Add(actions[int.Parse(part, System.Globalization.CultureInfo.InvariantCulture)]);
        }
    }

    public RoleID roleID { get; }

    public int roleCount { get; }

    public Building building { get; }

    /// <summary>The spot where the event happens; chosen when it starts.</summary>
    public Node? hannpenPoint { get; set; }

    public List<ActionConfig> ActionConfigs { get; }

    Node IStudentSpecialSpot.HannpenPoint => hannpenPoint ?? building.Node;

    Building IStudentSpecialSpot.Building => building;

    IReadOnlyList<Role> IStudentSpecialSpot.TargetRoles => _targetRoles;

    IReadOnlyList<ActionConfig> IStudentSpecialSpot.ActionConfigs => ActionConfigs;

    public List<Role> GetTargetRoles() => _targetRoles;

    /// <summary>
    /// Whether the event can start here now, gathering the idle, unseen roles it would take. Nobody is marked
    /// yet: the need test and the choice of a spot still follow, and a role marked for an event that never
    /// starts would be lost to its routine.
    /// </summary>
    public bool isCanTrigger()
    {
        _targetRoles.Clear();
        if (!building.IsBuilt)
        {
            return false;
        }

        if (!TimeManager.GetInstance().IsBusinessSchedule(building.id, 0) || Popups.AnyVisible || SpecialEventManager.IsDrawerOpen())
        {
            return false;
        }

        if (NeedsStaffAndHasNone())
        {
            return false;
        }

        foreach (var spot in building.GetBadSEPoints())
        {
            if (SpecialEventManager.IsOnScreen(spot.Position, 0f))
            {
                return false;
            }
        }

        var manager = GameManager.GetInstance();
        if (manager == null || !manager.RoleDic.TryGetValue(roleID, out var roles) || roles.Count < roleCount)
        {
            return false;
        }

        foreach (var campusRole in roles)
        {
            if (campusRole is Role role && role.Node.IsAlive() && !role.IsInSpecialEvent && role.IsIdle()
                && !SpecialEventManager.IsOnScreen(role.Node.Position, 0f))
            {
                _targetRoles.Add(role);
                if (_targetRoles.Count >= roleCount)
                {
                    return true;
                }
            }
        }

        _targetRoles.Clear();
        return false;
    }

    /// <summary>Marks the gathered roles as taken; only for an event that really starts.</summary>
    public void MarkTargetRoles()
    {
        foreach (var role in _targetRoles)
        {
            role.IsInSpecialEvent = true;
        }
    }

    /// <summary>Gives the gathered roles back to their routines and forgets them.</summary>
    public void ReleaseTargetRoles(bool endEvent)
    {
        foreach (var role in _targetRoles)
        {
            if (!role.Node.IsAlive())
            {
                continue;
            }

            if (endEvent)
            {
                role.EndSE();
            }

            role.IsInSpecialEvent = false;
            role.SetObjectShow(Role.HideAllProps);
        }

        _targetRoles.Clear();
    }

    private bool NeedsStaffAndHasNone()
    {
        var rooms = building.Data.rooms;
        if (rooms.Count != 1)
        {
            return false;
        }

        var type = GameConfigManager.instance.GetRoomType((RoomID)rooms[0].id);
        return Core.Framework.Global.IsNeedWorker(type) && !SpecialEventManager.HasWorker(building.Data);
    }
}
