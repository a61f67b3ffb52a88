namespace Quadrangle.Game.Ui.Guide;

/// <summary>What a camera step goes to: a student it follows or a room it shows.</summary>
public enum FollowTargetType
{
    Default = 0,
    Student = 1,
    Room = 2,
}
