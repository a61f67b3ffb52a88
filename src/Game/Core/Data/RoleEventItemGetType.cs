namespace Quadrangle.Game.Core.Data;

/// <summary>How a visit's step picks its item.</summary>
public enum RoleEventItemGetType
{
    Default = 0,
    NoStudent = 1,
    MinQueue = 2,
    Register = 3,
}
