using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Trial;

/// <summary>
/// A student of the trip on the trial campus (experience: the trial visitor): tours the current trial room, now and
/// then shows a price bubble while it uses an item, and walks back to the car. A tap on the bubble books the room's
/// price for the settlement.
/// </summary>
public sealed class Experence : Role, ITapHandler
{
    /// <summary>The child object of the price bubble.</summary>
    public const string PriceName = "_price";

    public const float WalkSpeed = 10f;
    public const float AccelerationFactor = 5f;

    /// <summary>Seconds a price bubble stays up.</summary>
    public const float PriceSeconds = 2f;

    private RE_StudentExperience? _routine;
    private bool _isFollowItem;
    private Item? _followItem;
    private Vector3 _followOffset;

    /// <summary>The participant's sex, 0 or 1.</summary>
    public int Sex { get; set; }

    /// <summary>The price bubble over the visitor's head.</summary>
    public Node? _price { get; set; }

    public RE_StudentExperience? Routine => _routine;

    /// <summary>The visitor rides an item and moves with it.</summary>
    public bool IsFollowingItem => _isFollowItem;

    public override void Init()
    {
        base.Init();
        IsInRoom = false;

        // The trip starts at the car, inside the campus: the tour goes straight to the room.
        IsInSchool = true;
        SetObjectShow(HideAllProps);
    }

    /// <summary>At the next room: a new tour of the driver's current room from the car.</summary>
    public void OnReset()
    {
        TargetRoomId = ExperenceGameManager.GetInstance()?.CurRoom ?? TargetRoomId;
        IsInRoom = false;
        FSM.ChangeToState(StateName.Idle);
        _routine = new RE_StudentExperience(this);
        SetRoleEvent(_routine);
        _price?.SetActive(false);
    }

    /// <summary>A ring over the visitor that fills over the use; 0 stands for the use time of the targeted item.</summary>
    public void ShowMyCircleUI(float checkTime)
    {
        if (checkTime == 0f && GameManager.GetInstance() != null && Global.IsItem(TargetUid))
        {
            checkTime = GameConfigManager.instance.GetItemCheckTime(TargetUid);
        }

        EventManager.OnShowObjUI.BroadCastEvent(Node, new CircleProgressParameter(checkTime));
    }

    /// <summary>Shows the price bubble for a moment, only while the visitor uses an item.</summary>
    public void ShowPrice()
    {
        if (_price == null || _routine is not { IsWork: true })
        {
            return;
        }

        _price.SetActive(true);
        StartRoutine(HidePrice());
    }

    public void OnTap(TapEvent tap) => OnPriceClick();

    /// <summary>The bubble was tapped: it goes at once, and the room's price is booked when the coins land.</summary>
    public void OnPriceClick()
    {
        if (_price is not { ActiveSelf: true })
        {
            return;
        }

        _price.SetActive(false);
        var node = Node;
        EffectManager.GetInstance().PlayParticle(ParticleName.ObjectMoney, node.Position + Config.ROLE_OFFSET, default, default, () =>
        {
            var price = ExperenceGameManager.GetInstance()?.AddClickPrice() ?? 0;
            if (node.IsAlive())
            {
                EventManager.OnShowObjUI.BroadCastEvent(node, new MoneyNumParameter(price));
            }
        });
    }

    public override void StartIn(Item item)
    {
        _isFollowItem = true;
        _followItem = item;
        _followOffset = item.GetBone().Position - Node.Position;
    }

    public override void EndIn()
    {
        if (_followItem?.id == ItemID.KeZhuoIn_WaJueJi)
        {
            Node.Rotation = RolePaths.Facing(Vector3.UnitZ);
        }

        _isFollowItem = false;
        _followItem = null;
        _followOffset = Vector3.Zero;
    }

    protected override void Awake()
    {
        base.Awake();
        RoleId = RoleID.Customer;
        if (AI != null)
        {
            AI.MaxSpeed = CardSystem.SpeedFactor * WalkSpeed;
            AI.Acceleration = AccelerationFactor * AI.MaxSpeed;
        }
    }

    protected override void Start()
    {
        base.Start();
        TargetRoomId = ExperenceGameManager.GetInstance()?.CurRoom ?? TargetRoomId;
        _routine = new RE_StudentExperience(this);
        SetRoleEvent(_routine);
    }

    protected override void Update()
    {
        base.Update();

        // A ride lasts while the visitor works at the machine; a state change that cut the work short sets it down,
        // or it would stay tied to the machine and walk on the spot for ever.
        if (_isFollowItem && FSM.activeState != FSM.work)
        {
            EndIn();
        }

        if (!_isFollowItem || _followItem is not { } item || !item.IsAlive())
        {
            return;
        }

        if (item.id == ItemID.KeZhuoIn_WaJueJi)
        {
            var seat = item.DianWei;
            Node.Position = seat.Position;
            Node.Rotation = RolePaths.Facing(-seat.Up);
            return;
        }

        Node.Position = item.GetBone().Position - _followOffset;
    }

    private IEnumerator HidePrice()
    {
        yield return Wait.Seconds(PriceSeconds);
        _price?.SetActive(false);
    }
}
