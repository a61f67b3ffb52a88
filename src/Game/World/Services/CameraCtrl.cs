using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World.Services;

/// <summary>
/// The campus camera: the player drags and zooms it; after each frame it keeps the view inside the campus bounds
/// (wider the further out it zooms), glides to points other features ask for, follows a character for the
/// tutorial and returns to an earlier zoom. Position and zoom are kept per campus in the preferences. For the
/// developer view it drives a close camera just above and ahead of one character, looking where it looks.
/// </summary>
public sealed class CameraCtrl : MonoSingletonAuto<CameraCtrl>
{
    public const string PrefX = "CameraX-";
    public const string PrefZ = "CameraZ-";
    public const string PrefZoom = "CameraZoom-";

    /// <summary>The camera's height above the ground.</summary>
    public const float Height = 100f;

    /// <summary>The zoom of a close look at a point.</summary>
    public const float FocusSize = 20f;

    private const float SettleDistance = 0.1f;
    private const float FreeSpeed = 2f;
    private const float FollowSpeed = 4f;
    private const float FirstRoleSpeed = 4f;
    private const float FirstRoleAhead = 2f;
    private const float FirstRoleRetarget = 1f;
    private const float FirstRoleTurnDegrees = 1f;

    private readonly Action<Vector3, FocusPos, bool> _onFocus;
    private readonly Action _onSavePre;
    private readonly Action _onRecover;
    private readonly Action<Node> _onStartFollow;
    private readonly Action _onEndFollow;
    private readonly Action _onSuspending;
    private readonly Action<Vector2> _onTapped;

    private Camera? _mainCamera;
    private PinchZoom? _pinch;
    private Bounds _curBounds;

    /// <summary>Units from the start's view past which a stored view lies off any campus.</summary>
    private const float FarFromStart = 1000f;
    private Vector3 _targetPosition;
    private Core.Data.MapID? _campus;
    private Quaternion _targetRotation = Quaternion.Identity;
    private float _targetSize;
    private Vector3 _audioOffset;
    private float _cameraPreSize;
    private float _timer;
    private float _rotateTimer;
    private Node? _followTarget;
    private bool _isFollowing;

    public CameraCtrl()
    {
        _onFocus = OnCameraFocus;
        _onSavePre = OnCameraSavePre;
        _onRecover = OnCameraRecover;
        _onStartFollow = OnCameraStartFollow;
        _onEndFollow = OnCameraEndFollow;
        _onSuspending = SavePreferences;
        _onTapped = OnTapped;
    }

    /// <summary>Where on the screen a focused point is put: 65 %, 50 % or 25 % of the height.</summary>
    public enum FocusPos
    {
        UP = 0,
        Center = 1,
        Down = 2,
    }

    /// <summary>The x and z of a campus seen for the first time.</summary>
    public Vector3 StartPos { get; set; } = new(145f, 185f, -200f);

    /// <summary>How much the bounds grow on each axis from the closest zoom to the furthest.</summary>
    public float MaxExtand { get; set; }

    /// <summary>The ground area the view keeps inside at the closest zoom.</summary>
    public Bounds MinBounds { get; set; }

    /// <summary>The listener, kept on the ground under the view's centre.</summary>
    public Node? AudioListener { get; set; }

    /// <summary>The close camera of the developer's first-person view; its node is inactive while the view is off.</summary>
    public Camera? FirstCamera { get; set; }

    /// <summary>The camera is moving to a requested target; the bounds wait.</summary>
    public bool IsFocus { get; private set; }

    public Vector3 TargetPosition => _targetPosition;

    public float TargetSize => _targetSize;

    public Bounds CurrentBounds => _curBounds;

    /// <summary>The position and zoom of the current campus, written to the preferences under the campus's name.</summary>
    public void SavePreferences()
    {
        if (_mainCamera == null)
        {
            return;
        }

        // The campus this camera looks at: during a change of campus the current one is already the next.
        var campus = (_campus ?? Global.curMapID).ToString();
        var prefs = DataStore.Preferences;
        prefs.SetFloat(PrefX + campus, _mainCamera.Node.Position.X);
        prefs.SetFloat(PrefZ + campus, _mainCamera.Node.Position.Z);
        prefs.SetFloat(PrefZoom + campus, _mainCamera.OrthographicSize);
    }

    /// <summary>Glides to show <paramref name="worldPos"/> at a height of the screen, with a close zoom when asked.</summary>
    public void OnCameraFocus(Vector3 worldPos, FocusPos focusPos, bool isZoom)
    {
        if (_mainCamera == null)
        {
            return;
        }

        IsFocus = true;
        var size = _mainCamera.OrthographicSize;
        if (isZoom)
        {
            _mainCamera.OrthographicSize = FocusSize;
        }

        var v = focusPos switch
        {
            FocusPos.UP => 0.65f,
            FocusPos.Down => 0.25f,
            _ => 0.5f,
        };
        var p = GroundPoint(new Vector2(0.5f, v));
        var target = _mainCamera.Node.Position + (worldPos - p);
        _targetPosition = new Vector3(target.X, Height, target.Z);
        if (isZoom)
        {
            _mainCamera.OrthographicSize = size;
            _targetSize = FocusSize;
        }

        _timer = 0f;
    }

    public void OnCameraSavePre() => _cameraPreSize = _mainCamera?.OrthographicSize ?? _cameraPreSize;

    /// <summary>Zooms back to the size remembered before a panel opened, without moving back.</summary>
    public void OnCameraRecover()
    {
        // Nothing remembered yet (a panel closed that never saved the zoom): zooming to it would show empty sky.
        if (_cameraPreSize <= 0f)
        {
            return;
        }

        IsFocus = true;
        _targetSize = _cameraPreSize;
    }

    public void OnCameraStartFollow(Node node)
    {
        if (node.IsAlive())
        {
            _followTarget = node;
            _isFollowing = true;
        }
    }

    public void OnCameraEndFollow()
    {
        _isFollowing = false;
        _followTarget = null;
    }

    /// <summary>Takes a new smallest-zoom area and stands the camera at a point, as a campus does when it switches its part.</summary>
    public void ChangeCenter(Bounds area, Vector3 cameraPos)
    {
        MinBounds = area;

        // The view settles on its target each frame, so the target moves with the camera or the view slides back.
        _targetPosition = cameraPos;
        if (_mainCamera != null)
        {
            _mainCamera.Node.Position = cameraPos;
            _curBounds = BoundsAt(_mainCamera.OrthographicSize);
        }
    }

    /// <summary>The ground point seen at a viewport point (0 to 1 from the bottom left).</summary>
    public Vector3 GroundPoint(Vector2 viewport)
    {
        var camera = _mainCamera!;
        var origin = camera.ViewportToWorldPoint(new Vector3(viewport, 0f));
        var forward = camera.Node.Forward;
        if (MathF.Abs(forward.Y) < 1e-6f)
        {
            return new Vector3(origin.X, 0f, origin.Z);
        }

        return origin + (forward * (-origin.Y / forward.Y));
    }

    protected override void Start()
    {
        IsFocus = false;
        EventManager.OnCameraFocus.AddEventHandler(_onFocus);
        EventManager.OnCameraSavePre.AddEventHandler(_onSavePre);
        EventManager.OnCameraRecover.AddEventHandler(_onRecover);
        EventManager.OnCameraStartFollow.AddEventHandler(_onStartFollow);
        EventManager.OnCameraEndFollow.AddEventHandler(_onEndFollow);
        Application.Suspending += _onSuspending;
        Gestures.Tapped += _onTapped;

        _mainCamera = GameManager.GetInstance()?.MainCamera ?? Camera.Main;
        if (_mainCamera == null)
        {
            return;
        }

        _campus = Global.curMapID;
        var campus = _campus.Value.ToString();
        var prefs = DataStore.Preferences;
        _pinch = _mainCamera.GetComponent<PinchZoom>();

        // A stored view that no drag or zoom can give (not a number, far off the campus, past the zoom limits) is
        // taken back to the start's, so a damaged preferences file never leaves the player looking at nothing.
        var x = prefs.GetFloat(PrefX + campus, StartPos.X);
        var z = prefs.GetFloat(PrefZ + campus, StartPos.Z);
        if (!float.IsFinite(x) || !float.IsFinite(z) || MathF.Abs(x - StartPos.X) > FarFromStart || MathF.Abs(z - StartPos.Z) > FarFromStart)
        {
            (x, z) = (StartPos.X, StartPos.Z);
        }

        var size = prefs.GetFloat(PrefZoom + campus, _mainCamera.OrthographicSize);
        size = float.IsFinite(size) ? size : _mainCamera.OrthographicSize;
        size = _pinch == null ? size : Math.Clamp(size, _pinch.MinZoom, _pinch.MaxZoom);
        _mainCamera.Node.Position = new Vector3(x, Height, z);
        _targetPosition = _mainCamera.Node.Position;
        _mainCamera.OrthographicSize = size;
        _targetSize = size;
        if (_pinch != null)
        {
            _pinch.Zoom = size;
        }

        _curBounds = BoundsAt(size);
        if (AudioListener != null)
        {
            AudioListener.Position = GroundPoint(new Vector2(0.5f, 0.5f));
            _audioOffset = _mainCamera.Node.Position - AudioListener.Position;
        }
    }

    protected override void LateUpdate()
    {
        if (_mainCamera == null)
        {
            return;
        }

        if (Global.IsFirstRole && Global.FocusRole.IsAlive())
        {
            FollowFirstRole(Global.FocusRole!.Node);
            return;
        }

        // The character left the campus while watched: the view has nothing to look from.
        Global.IsFirstRole = false;
        LeaveFirstRole();
        var node = _mainCamera.Node;
        if (_isFollowing && _followTarget.IsAlive())
        {
            OnCameraFocus(_followTarget.Position, FocusPos.Center, true);
        }
        else if (Vector3.Distance(node.Position, _targetPosition) <= SettleDistance
            && MathF.Abs(_mainCamera.OrthographicSize - _targetSize) <= SettleDistance)
        {
            node.Position = _targetPosition;
            _mainCamera.OrthographicSize = _targetSize;
            _timer = 0f;
            IsFocus = false;
            SetZoom(_targetSize);
            EventManager.OnMoveCamera.BroadCastEvent();
            return;
        }

        if (!IsFocus && !_isFollowing)
        {
            _targetSize = _mainCamera.OrthographicSize;
            _curBounds = BoundsAt(_targetSize);
            _targetPosition = node.Position + Correction();
            _targetPosition.Y = Height;
        }

        _timer += Engine.Time.DeltaTime * (_isFollowing ? FollowSpeed : FreeSpeed);
        var t = MathF.Min(_timer, 1f);
        var moved = Vector3.Lerp(node.Position, _targetPosition, t);
        node.Position = new Vector3(moved.X, Height, moved.Z);
        if (AudioListener != null)
        {
            AudioListener.Position = node.Position - _audioOffset;
        }

        var zoom = _pinch?.Zoom ?? _mainCamera.OrthographicSize;
        SetZoom(zoom + ((_targetSize - zoom) * t));
        EventManager.OnMoveCamera.BroadCastEvent();
    }

    protected override void OnDestroy()
    {
        SavePreferences();
        EventManager.OnCameraFocus.RemoveEventHandler(_onFocus);
        EventManager.OnCameraSavePre.RemoveEventHandler(_onSavePre);
        EventManager.OnCameraRecover.RemoveEventHandler(_onRecover);
        EventManager.OnCameraStartFollow.RemoveEventHandler(_onStartFollow);
        EventManager.OnCameraEndFollow.RemoveEventHandler(_onEndFollow);
        Application.Suspending -= _onSuspending;
        Gestures.Tapped -= _onTapped;
        base.OnDestroy();
    }

    /// <summary>A tap ends the first-person view once its short grace time has run out.</summary>
    private static void OnTapped(Vector2 screen)
    {
        if (Global.IsFirstRole && Global.FisrtRoleTimer <= 0f)
        {
            Global.IsFirstRole = false;
        }
    }

    /// <summary>Puts the close camera above and ahead of the character, looking its way, and draws through it.</summary>
    private void FollowFirstRole(Node role)
    {
        var close = FirstCamera;
        if (close == null)
        {
            return;
        }

        var forward = role.Forward;
        var desired = role.Position + Core.Data.Config.FIRST_ROLE_OFFSET + (forward * FirstRoleAhead);
        var rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        var node = close.Node;
        if (Global.FisrtRoleTimer > 0f)
        {
            node.Position = desired;
            node.Rotation = rotation;
            Global.FisrtRoleTimer -= Engine.Time.DeltaTime;
        }
        else
        {
            Global.FisrtRoleTimer = 0f;
        }

        node.SetActive(true);
        close.IsMain = true;
        if (Vector3.Distance(desired, _targetPosition) > FirstRoleRetarget)
        {
            _targetPosition = desired;
            _timer = 0f;
        }

        if (AngleDegrees(rotation, _targetRotation) > FirstRoleTurnDegrees)
        {
            _targetRotation = rotation;
            _rotateTimer = 0f;
        }

        _timer += Engine.Time.DeltaTime * FirstRoleSpeed;
        _rotateTimer += Engine.Time.DeltaTime * FirstRoleSpeed;
        node.Position = Vector3.Lerp(node.Position, _targetPosition, MathF.Min(_timer, 1f));
        node.Rotation = Quaternion.Slerp(node.Rotation, _targetRotation, MathF.Min(_rotateTimer, 1f));
        if (AudioListener != null)
        {
            AudioListener.Position = node.Position;
        }
    }

    /// <summary>Switches drawing back to the map camera when the first-person view has ended.</summary>
    private void LeaveFirstRole()
    {
        if (FirstCamera is not { } close || !close.Node.ActiveSelf)
        {
            return;
        }

        close.Node.SetActive(false);
        if (_mainCamera != null)
        {
            _mainCamera.IsMain = true;
            _targetPosition = _mainCamera.Node.Position;
            _timer = 0f;
        }
    }

    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    /// <summary>The smallest-zoom area grown by the share of the zoom range the size stands at, times <see cref="MaxExtand"/>.</summary>
    private Bounds BoundsAt(float size)
    {
        var min = _pinch?.MinZoom ?? size;
        var max = _pinch?.MaxZoom ?? size;
        var e = max > min ? (size - min) / (max - min) * MaxExtand : 0f;
        var grow = new Vector3(e * 0.5f);
        return new Bounds(MinBounds.Min - grow, MinBounds.Max + grow);
    }

    /// <summary>How far the view must move so that its ground corners lie inside the current bounds; the view looks towards -X +Z.</summary>
    private Vector3 Correction()
    {
        var topLeft = GroundPoint(new Vector2(0f, 1f));
        var topRight = GroundPoint(new Vector2(1f, 1f));
        var bottomLeft = GroundPoint(new Vector2(0f, 0f));
        var bottomRight = GroundPoint(new Vector2(1f, 0f));
        var dx = 0f;
        if (topLeft.X < _curBounds.Min.X)
        {
            dx = _curBounds.Min.X - topLeft.X;
        }
        else if (bottomRight.X > _curBounds.Max.X)
        {
            dx = -(bottomRight.X - _curBounds.Max.X);
        }

        var dz = 0f;
        if (bottomLeft.Z < _curBounds.Min.Z)
        {
            dz = _curBounds.Min.Z - bottomLeft.Z;
        }
        else if (topRight.Z > _curBounds.Max.Z)
        {
            dz = -(topRight.Z - _curBounds.Max.Z);
        }

        return new Vector3(dx, 0f, dz);
    }

    private void SetZoom(float size)
    {
        if (_pinch != null)
        {
            _pinch.Zoom = size;
        }
        else if (_mainCamera != null)
        {
            _mainCamera.OrthographicSize = size;
        }
    }
}
