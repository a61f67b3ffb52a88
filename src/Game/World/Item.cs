using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World;

/// <summary>
/// One upgradable piece of furniture in a room: shows the model of its level, offers use points by role, lays out
/// its queue and switches its effects while used. Whoever builds the scene sets <see cref="id"/>, <see cref="points"/>,
/// <see cref="queuePoints"/> and optionally <see cref="index"/> and <see cref="FocusTransform"/> before the node
/// first becomes active; level models are direct children named the config file name plus the level.
/// </summary>
public sealed partial class Item : Component
{
    private readonly List<Node> _fxs = [];
    private readonly List<Animator> _animators = [];
    private readonly List<ICampusRole> _queueRoles = [];
    private List<QueuePoint> _queuePoints = [];
    private Node? _focus;
    private Node? _model;
    private Node? _dianWei;
    private Node? _yanWu;
    private Room? _parent;
    private int _index = -1;
    private string? _kindName;

    /// <summary>Point the camera centres on; the item's own node when not set.</summary>
    public Node FocusTransform
    {
        get => _focus ??= Node;
        set => _focus = value;
    }

    /// <summary>Object id, written by the scene registry.</summary>
    public uint Uid { get; set; }

    /// <summary>Current level; 0 = not built (all children hidden).</summary>
    public int Lv { get; private set; }

    /// <summary>Kind of item; key of the item table.</summary>
    public ItemID id;

    /// <summary>The use points, in the order of the config's points.</summary>
    public List<ItemPoint> points = [];

    /// <summary>The queue path; the first node is the head of the queue.</summary>
    public List<Node> queuePoints = [];

    /// <summary>Index in the room: the one set by the scene builder, else the position in the room's list.</summary>
    public int index
    {
        get => _index >= 0 ? _index : Parent?.items.IndexOf(this) ?? -1;
        set => _index = value;
    }

    /// <summary>Every node named "FX" below the current model: the working effects.</summary>
    public IReadOnlyList<Node> FXs => _fxs;

    /// <summary>Every animator on the current model and below it.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    /// <summary>The model's child "FX2": shown while the room has people in it.</summary>
    public Node? FX2 { get; private set; }

    /// <summary>Where the level-up smoke plays: the model's child "FX3", else the focus point.</summary>
    public Node YanWuTransform => _yanWu ?? FocusTransform;

    public bool IsWorking { get; private set; }

    /// <summary>The current level model; setting it gathers its effects and animators.</summary>
    public Node? Model
    {
        get => _model;
        set
        {
            _model = value;
            _dianWei = null;
            _fxs.Clear();
            _animators.Clear();
            FX2 = null;
            _yanWu = null;
            if (value == null)
            {
                return;
            }

            CollectNamed(value, WorldNames.WorkFx, _fxs);
            value.GetComponentsInChildren(_animators, includeInactive: true);
            FX2 = DirectChild(value, WorldNames.OccupiedFx);
            _yanWu = DirectChild(value, WorldNames.SmokeFx);
        }
    }

    /// <summary>The riding spot: "dianwei" below the first child of the model's first child, else the focus point.</summary>
    public Node DianWei
    {
        get
        {
            if (_dianWei != null)
            {
                return _dianWei;
            }

            Node? found = null;
            if (_model is { Children.Count: > 0 } && _model.Children[0].Children.Count > 0)
            {
                found = _model.Children[0].Children[0].Find(WorldNames.RidingSpot);
            }

            return _dianWei = found ?? FocusTransform;
        }
    }

    /// <summary>The nearest room above the item, found on first use.</summary>
    public Room? Parent
    {
        get
        {
            if (_parent.IsAlive())
            {
                return _parent;
            }

            _parent = Node.Parent?.GetComponentInParent<Room>();
            if (_parent == null)
            {
                Log.Info("没找到父类房间" + id + " : " + _index);
            }

            return _parent;
        }
    }

    /// <summary>The name of the item's kind, such as "KeZhuo_1": rules group kinds by its beginning.</summary>
    public string KindName => _kindName ??= id.ToString();

    /// <summary>The queue slots laid out when the item was created.</summary>
    public IReadOnlyList<QueuePoint> QueueSlots => _queuePoints;

    /// <summary>The characters waiting in the queue, head first.</summary>
    public IReadOnlyList<ICampusRole> QueueRoles => _queueRoles;

    public Node GetBone()
    {
        if (_model == null)
        {
            return Node;
        }

        foreach (var child in _model.Children)
        {
            if (child.Name.StartsWith(WorldNames.BonePrefix, StringComparison.Ordinal))
            {
                return child;
            }
        }

        return _model;
    }

    public Animator? GetAnimator() => _animators.Count > 0 ? _animators[0] : null;

    public bool IsHaveNoUsingPoint(RoleID id, out ItemPoint? itemPoint)
    {
        itemPoint = GetNoUsingPoint(id);
        return itemPoint != null;
    }

    /// <summary>The first candidate point of the role that is not in use; visitors use the student points, and without own points a role uses the points for everyone.</summary>
    public ItemPoint? GetNoUsingPoint(RoleID id)
    {
        var role = CandidateRole(id);
        foreach (var p in points)
        {
            if (p.roleId == role && !p.isUsing)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>As <see cref="GetNoUsingPoint"/>, but the first candidate anyway when all are in use.</summary>
    public ItemPoint? GetPoint(RoleID id)
    {
        var role = CandidateRole(id);
        ItemPoint? first = null;
        foreach (var p in points)
        {
            if (p.roleId != role)
            {
                continue;
            }

            if (!p.isUsing)
            {
                return p;
            }

            first ??= p;
        }

        return first;
    }

    public void StartUsePoint(uint pointUid) => SetUsing(pointUid, true);

    public void EndUsePoint(uint pointUid) => SetUsing(pointUid, false);

    /// <summary>The uid of the point acting at that node; the item's own uid for a node that is no point's.</summary>
    public uint GetPointUid(Node actPoint) => Global.GetPointUid(Uid, PointIndexOf(actPoint));

    public bool StartQueue(ICampusRole role, out QueuePoint point) => QueueLayout.StartQueue(_queuePoints, _queueRoles, role, out point);

    public bool IsFirstQueueRole(ICampusRole role) => _queueRoles.Count == 0 || _queueRoles[0] == role;

    public void RemoveQueue(ICampusRole role) => _queueRoles.Remove(role);

    /// <summary>The action of the point acting at that node, taken from the item's config and its saved level.</summary>
    public ActionConfig GetActionConifg(Node actPoint)
    {
        var text = PointConfigAt(actPoint).ActionName ?? "";
        var parts = text.Split(',');
        var part = parts.Length == 1 ? parts[0] : parts[GameDataManager.instance.GetItemData(Uid).Lv - 1];
        return GetActionConfig(part.Split('|'));
    }

    /// <summary>One of the entries drawn at random, read as an action id; an entry that is no number gives action 1.</summary>
    public static ActionConfig GetActionConfig(IReadOnlyList<string> actionStrs)
    {
        var entry = actionStrs.Count == 1 ? actionStrs[0] : actionStrs[GameRandom.Range(0, actionStrs.Count)];
        var actionId = int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;
        return GameConfigManager.instance.ActionConfig[actionId];
    }

    /// <summary>The prop the user holds while acting at that node.</summary>
    public string? GetWorkingObj(Node actPoint) => PointConfigAt(actPoint).WorkingObj;

    /// <summary>The '|'-separated props shown after acting at that node.</summary>
    public string? GetAfterObj(Node actPoint) => PointConfigAt(actPoint).AfterObj;

    public void StartItemWork()
    {
        IsWorking = true;
        SetFxs(true);
        SetAnimatorsWorking(true);
    }

    public void EndItemWork()
    {
        IsWorking = false;
        SetFxs(false);
        SetAnimatorsWorking(false);
    }

    public void SetAnimatorsWorking(bool isWork)
    {
        foreach (var animator in _animators)
        {
            animator.SetBool(WorldNames.WorkingFlag, isWork);
        }
    }

    protected override void Awake() => _queuePoints = QueueLayout.Build(queuePoints, Name);

    private RoleID CandidateRole(RoleID id)
    {
        var role = id == RoleID.Customer ? RoleID.XueSheng : id;
        foreach (var p in points)
        {
            if (p.roleId == role)
            {
                return role;
            }
        }

        return RoleID.EveryOne;
    }

    private static Node? DirectChild(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    private static void CollectNamed(Node node, string name, List<Node> results)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                results.Add(child);
            }

            CollectNamed(child, name, results);
        }
    }

    private void SetUsing(uint pointUid, bool isUsing)
    {
        foreach (var p in points)
        {
            if (p.uid == pointUid)
            {
                p.isUsing = isUsing;
                return;
            }
        }
    }

    private int PointIndexOf(Node actPoint)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].actPoint == actPoint)
            {
                return i;
            }
        }

        return -1;
    }

    private PointConfig PointConfigAt(Node actPoint) =>
        GameConfigManager.instance.ItemConfig[(int)id].points![PointIndexOf(actPoint)];

    private void SetFxs(bool active)
    {
        foreach (var fx in _fxs)
        {
            fx.SetActive(active);
        }
    }
}
