namespace Quadrangle.Game.Core.Data;

/// <summary>How a visit picks its room.</summary>
public enum RoleEventRoomGetType
{
    Default = 0,
    Register = 1,
    InSushe = 2,
}
