namespace Quadrangle.Game.Core.Data;

/// <summary>The widget a visit's step shows above the character.</summary>
public enum RoleEventItemHeadUIType
{
    Nothing = 0,
    Progress = 1,
    Property = 2,
}
