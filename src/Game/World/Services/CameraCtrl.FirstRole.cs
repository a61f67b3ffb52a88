using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World.Services;

// The developer's first-person view: a close camera above and ahead of one character.
public sealed partial class CameraCtrl
{
    private const float FirstRoleSpeed = 4f;
    private const float FirstRoleAhead = 2f;
    private const float FirstRoleRetarget = 1f;
    private const float FirstRoleTurnDegrees = 1f;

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
}
