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
public sealed partial class CameraCtrl : MonoSingletonAuto<CameraCtrl>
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

}
