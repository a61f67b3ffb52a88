namespace Quadrangle.Game.World;

/// <summary>A campus character that is a student; the registry hands students out by their registered bed.</summary>
public interface ICampusStudent : ICampusRole
{
    /// <summary>Always true: lets the registry tell a student from another character of the student list.</summary>
    bool IsStudent => true;
}
