/*
 * Checks how CameraCtrl places, focuses, limits and hands over the map camera, by running frames
 * on a small scene and reading the camera afterwards. Rig builds that scene and keeps its camera
 * in _camera, which the tests then move or measure. Stored preferences have to be written before
 * Rig runs, because the controller applies them during the frame Rig ends with. Focus, save and
 * recover requests go through EventManager rather than direct calls, and the campus and
 * first-person state is shared through the static Global.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.World.Services;

public sealed class CameraCtrlTests : CoreTest
{
    private Camera _camera = null!;

    /// <summary>
    /// The camera is turned 135 degrees (180 minus 45) and pitched 40 degrees, with zoom limits of
    /// 10 and 60. The bounds reach 1000 to each side, so the start at 145, -200 lies well inside
    /// them and does not get pulled back.
    /// </summary>
    private CameraCtrl Rig(float sceneZoom = 30f)
    {
        var node = new Node("Main Camera") { Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * -0.25f + MathF.PI, MathF.PI * 40f / 180f, 0f) };
        _camera = node.AddComponent<Camera>();
        _camera.IsMain = true;
        _camera.OrthographicSize = sceneZoom;
        var pinch = node.AddComponent<PinchZoom>();
        pinch.MinZoom = 10f;
        pinch.MaxZoom = 60f;
        // The controller is not handed the camera, so the camera and its PinchZoom must already be
        // in the scene when it looks for them.
        var ctrl = new Node("CameraCtrl").AddComponent<CameraCtrl>();
        ctrl.MinBounds = new Bounds(new Vector3(-1000f, -1f, -1000f), new Vector3(1000f, 1f, 1000f));
        ctrl.MaxExtand = 100f;
        // One frame lets the controller place the camera, so callers can assert position and zoom
        // straight after Rig.
        Frames(1);
        return ctrl;
    }

    [Fact]
    public void AFirstVisitStandsAtTheStartWithTheScenesZoom()
    {
        Rig(30f);
        Assert.Equal(new Vector3(145f, CameraCtrl.Height, -200f), _camera.Node.Position);
        Assert.Equal(30f, _camera.OrthographicSize, 3);
    }

    [Fact]
    public void PositionAndZoomAreKeptPerCampusAcrossASuspend()
    {
        var ctrl = Rig();
        _camera.Node.Position = new Vector3(10f, CameraCtrl.Height, 20f);
        // Pausing is what writes the position to the preferences; the keys are a prefix followed
        // by the campus name.
        Application.SetPaused(true);
        var campus = Global.curMapID.ToString();
        Assert.Equal(10f, DataStore.Preferences.GetFloat(CameraCtrl.PrefX + campus));
        Assert.Equal(20f, DataStore.Preferences.GetFloat(CameraCtrl.PrefZ + campus));
        // Both nodes go, so the second Rig can only get its view from the preferences and no
        // earlier main camera competes with the new one.
        Node.DestroyImmediate(ctrl.Node);
        Node.DestroyImmediate(_camera.Node);

        // 25 differs from the 30 that Rig sets, so finding it later proves that the stored zoom
        // won. It is written after the suspend, which could otherwise overwrite it.
        DataStore.Preferences.SetFloat(CameraCtrl.PrefZoom + campus, 25f);
        Rig();
        Assert.Equal(new Vector3(10f, CameraCtrl.Height, 20f), _camera.Node.Position);
        Assert.Equal(25f, _camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Position and zoom are judged separately. A zoom that is not finite gives the scene's 30,
    /// while a finite one is clamped: 0 becomes 10 and 5000 becomes 60. The last row stores the
    /// start position itself, so only its zoom is out of range.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.PositiveInfinity, float.NegativeInfinity, 30f)]
    [InlineData(1e30f, -1e30f, 0f, 10f)]
    [InlineData(145f, -200f, 5000f, 60f)]
    public void AStoredViewNoPlayCanGiveFallsBackToTheStartWithinTheZoomLimits(float x, float z, float zoom, float expectedZoom)
    {
        var campus = Global.curMapID.ToString();
        DataStore.Preferences.SetFloat(CameraCtrl.PrefX + campus, x);
        DataStore.Preferences.SetFloat(CameraCtrl.PrefZ + campus, z);
        DataStore.Preferences.SetFloat(CameraCtrl.PrefZoom + campus, zoom);

        Rig(30f);

        Assert.Equal(new Vector3(145f, CameraCtrl.Height, -200f), _camera.Node.Position);
        Assert.Equal(expectedZoom, _camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Heights are fractions of the screen: after the focus, the point must appear at 0.5 across
    /// and at the given share of the height.
    /// </summary>
    [Theory]
    [InlineData(CameraCtrl.FocusPos.UP, 0.65f)]
    [InlineData(CameraCtrl.FocusPos.Center, 0.5f)]
    [InlineData(CameraCtrl.FocusPos.Down, 0.25f)]
    public void AFocusWithZoomPutsThePointAtItsScreenHeight(CameraCtrl.FocusPos pos, float height)
    {
        var ctrl = Rig();
        var point = new Vector3(300f, 0f, 40f);
        EventManager.OnCameraFocus.BroadCastEvent(point, pos, true);
        Frames(120);
        Assert.False(ctrl.IsFocus);
        Assert.Equal(CameraCtrl.FocusSize, _camera.OrthographicSize, 2);
        var seen = _camera.WorldToViewportPoint(point);
        Assert.Equal(0.5f, seen.X, 2);
        Assert.Equal(height, seen.Y, 2);
    }

    [Fact]
    public void RecoverReturnsToTheRememberedZoomWithoutMovingBack()
    {
        var ctrl = Rig(30f);
        // Saving comes before the focus, since the focus replaces the zoom of 30 that recovery has
        // to bring back.
        EventManager.OnCameraSavePre.BroadCastEvent();
        EventManager.OnCameraFocus.BroadCastEvent(new Vector3(200f, 0f, -150f), CameraCtrl.FocusPos.Center, true);
        Frames(120);
        var focused = _camera.Node.Position;
        EventManager.OnCameraRecover.BroadCastEvent();
        Frames(120);
        Assert.Equal(30f, _camera.OrthographicSize, 2);
        // Recovery restores only the zoom, so the camera must still stand at the focused place,
        // give or take 0.2.
        Assert.True(Vector3.Distance(focused, _camera.Node.Position) < 0.2f);
        Assert.False(ctrl.IsFocus);
    }

    [Fact]
    public void RecoverWithNothingRememberedKeepsTheZoom()
    {
        Rig(30f);
        EventManager.OnCameraRecover.BroadCastEvent();
        Frames(120);
        Assert.Equal(30f, _camera.OrthographicSize, 2);
    }

    [Fact]
    public void FreeViewIsPulledBackInsideTheBounds()
    {
        // The smallest zoom keeps the visible area small enough to fit the 100-wide bounds set
        // next. The half unit in the assertions allows for a pull that settles close to the edge.
        var ctrl = Rig(10f);
        ctrl.MinBounds = new Bounds(new Vector3(-50f, -1f, -50f), new Vector3(50f, 1f, 50f));
        _camera.Node.Position = new Vector3(400f, CameraCtrl.Height, 0f);
        Frames(240);
        Assert.True(ctrl.GroundPoint(new Vector2(1f, 0f)).X <= 50.5f);
        Assert.True(ctrl.GroundPoint(new Vector2(0f, 1f)).X >= -50.5f);
    }

    [Fact]
    public void TheFirstPersonViewLooksFromAboveAndAheadOfTheRoleAndHandsBackTheMapCamera()
    {
        var ctrl = Rig(30f);
        var closeNode = new Node("FirstCamera");
        var close = closeNode.AddComponent<Camera>();
        close.FieldOfView = 60f;
        // The close camera starts inactive, so it becomes the main camera only if the controller
        // switches it on.
        closeNode.SetActive(false);
        ctrl.FirstCamera = close;
        var role = new Node("Student") { Position = new Vector3(20f, 0f, 30f), Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY) };
        Global.FocusRole = role.AddComponent<Role>();
        Global.IsFirstRole = true;
        Global.FisrtRoleTimer = 0.2f;

        Frames(60);
        Assert.Same(close, Camera.Main);
        Assert.Equal(0f, Global.FisrtRoleTimer);
        // The role faces along X, so the two units ahead of it are added on X, on top of the
        // configured offset.
        var expected = role.Position + Config.FIRST_ROLE_OFFSET + (Vector3.UnitX * 2f);
        Assert.True(Vector3.Distance(expected, closeNode.Position) < 0.01f);
        Assert.True(Vector3.Dot(closeNode.Forward, Vector3.UnitX) > 0.999f);

        Global.IsFirstRole = false;
        Frames(1);
        Assert.Same(_camera, Camera.Main);
        Assert.False(closeNode.ActiveSelf);
    }
}
