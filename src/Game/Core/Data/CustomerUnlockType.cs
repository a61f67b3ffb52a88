namespace Quadrangle.Game.Core.Data;

/// <summary>The condition that unlocks a visitor kind.</summary>
public enum CustomerUnlockType
{
    DefaultUnlock = -1,
    LoginDays = 1,
    PlayAdCounts = 2,
    GoodEventCounts = 3,
    BadEventCounts = 4,
    ClickDogRoomCounts = 5,
    GraduateStudents = 6,
    TotalStars = 7,
    BuildingId = 8,
}
