using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// Leaving the school. A graduate in cap and gown takes its place in the line-up, waits for the others (or for
/// noon), poses for the group photo and walks out; a drop-out or a newcomer who gave up walks straight out.
/// </summary>
public sealed class RE_Leave : RoleEvent
{
    /// <summary>The waiting pose and the photo pose of the action table.</summary>
    public const int WaitAction = 37;

    public const int PhotoAction = 114;

    /// <summary>Seconds the photo pose lasts.</summary>
    public const float PhotoSeconds = 5f;

    /// <summary>
    /// Seconds between two graduates leaving the photo, in line-up order, so the class walks out as a file rather
    /// than as one crowd squeezing round the same corners.
    /// </summary>
    public const float LeaveStagger = 0.3f;

    /// <summary>From this hour the line-up takes its photo whether or not everyone has arrived.</summary>
    public const int PhotoDeadlineHour = 12;

    /// <summary>Places in a row of the line-up: fewer on the first campus's narrower lawn.</summary>
    public const int RowPlacesQingBei = 7;

    public const int RowPlaces = 10;

    /// <summary>
    /// World units per unit of the line-up grid. The grid puts neighbours two of its units apart (one in the middle
    /// column), which on our graduates, four units tall under a cap 2.7 units across, would stack the caps on one
    /// another; scaling the whole grid keeps its shape and gives every graduate room for the photo.
    /// </summary>
    public const float LineUpSpacing = 1.5f;

    /// <summary>The graduate's cap and gown.</summary>
    public const string CapAndGown = "Dj_050_HEAD_LIMAO," + Student.GownProp;

    private readonly GotoTarget _toPlace;
    private readonly GotoTarget _outSchool;
    private Node? _actionsAt;

    public RE_Leave(Role r)
        : base(r)
    {
        _toPlace = new GotoTarget(r, r.Node, Vector3.Zero);
        _outSchool = new GotoTarget(r, StudentExit.Point(r), Vector3.Zero);
        _metaEvents[(int)MetaEventName.BiYe] = _toPlace;
        _metaEvents[(int)MetaEventName.OutSchool] = _outSchool;
        SetActionSpot(r.Node);
    }

    /// <summary>The steps, by key.</summary>
    public enum MetaEventName
    {
        BiYe = 0,
        Idle = 1,
        PaiZhao = 2,
        OutSchool = 3,
    }

    public bool IsGraduation { get; set; }

    /// <summary>The graduate's place in the line-up.</summary>
    public int GraduationIdx { get; set; }

    /// <summary>The place of line-up index <paramref name="idx"/> relative to the graduation point: columns alternate right and left of the middle.</summary>
    public static Vector3 LineUpOffset(int idx, MapID map)
    {
        var n = map == MapID.QingBei ? RowPlacesQingBei : RowPlaces;
        var col = idx % n;
        var row = idx / n;
        if (col == 0)
        {
            return new Vector3(0f, 0f, -row);
        }

        return col % 2 == 1 ? new Vector3(col + 1, 0f, -2 * row) : new Vector3(-col, 0f, -2 * row);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        role.TargetUid = 0;
        if (!IsGraduation)
        {
            WalkOut();
            return;
        }

        // A requested end sends the graduate straight out, so its way out is drawn now.
        _outSchool.SetTarget(StudentExit.Point(role));
        (role as Student)?.PutOnGown();
        var offset = LineUpOffset(GraduationIdx, Global.curMapID);
        Log.Info(GraduationIdx.ToString(CultureInfo.InvariantCulture) + "的位置: " + offset);
        var spot = GraduationPoint();
        SetActionSpot(spot);
        _toPlace.SetTarget(spot);
        _toPlace.setOffset(offset * LineUpSpacing);
        EnterEvent((int)MetaEventName.BiYe, false);
    }

    public override int GetEndName() => (int)MetaEventName.OutSchool;

    public override void RoleActionCondition()
    {
        var campus = GameManager.GetInstance()!;
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.Idle:
                var allThere = campus.GraduateWaitingStudent == campus.GraduatingStudent && campus.GraduatingStudent > 0;
                if (allThere || TimeManager.GetInstance().GetCurrentHour() >= PhotoDeadlineHour)
                {
                    CurrentMetaEvent.SetStepCompleted();
                    if (Celebration() is { ActiveSelf: false } liHua)
                    {
                        liHua.SetActive(true);
                    }
                }

                break;
            case MetaEventName.PaiZhao:
                _isCanBreak = false;
                checkTimer += CHECK_INTERVAL;
                if (checkTimer > PhotoSeconds + (LeaveStagger * GraduationIdx))
                {
                    checkTimer = 0f;
                    CurrentMetaEvent.SetStepCompleted();
                }

                break;
        }
    }

    public override void MoveNextTarget()
    {
        var campus = GameManager.GetInstance()!;
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.BiYe:
                campus.GraduateWaitingStudent++;
                EnterEvent((int)MetaEventName.Idle, false);
                break;
            case MetaEventName.Idle:
                EnterEvent((int)MetaEventName.PaiZhao, false);
                break;
            case MetaEventName.PaiZhao:
                // The first graduate done with the photo clears the line-up for the next day's.
                if (Celebration() is { ActiveSelf: true } liHua)
                {
                    liHua.SetActive(false);
                    campus.GraduatingStudent = 0;
                    campus.GraduateWaitingStudent = 0;
                }

                _isCanBreak = true;
                WalkOut();
                break;
            case MetaEventName.OutSchool:
                campus.RemoveRole(role);
                OnExit();
                break;
        }
    }

    private static Node? Celebration() => PathManager.HasInstance() ? PathManager.GetInstance()!.LiHua : null;

    private Node GraduationPoint() =>
        PathManager.HasInstance() && PathManager.GetInstance()!.Graduation is { } point && point.IsAlive() ? point : StudentExit.Point(role);

    private void WalkOut()
    {
        _outSchool.SetTarget(StudentExit.Point(role));
        EnterEvent((int)MetaEventName.OutSchool, false);
    }

    /// <summary>The poses face the way the graduation point faces; their atoms are made again when the point changes.</summary>
    private void SetActionSpot(Node spot)
    {
        if (_actionsAt == spot)
        {
            return;
        }

        _actionsAt = spot;
        _metaEvents[(int)MetaEventName.Idle] = new DoAction(role, spot, WaitAction, "");
        _metaEvents[(int)MetaEventName.PaiZhao] = new DoAction(role, spot, PhotoAction, "");
    }
}
