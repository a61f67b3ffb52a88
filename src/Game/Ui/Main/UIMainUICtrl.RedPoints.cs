using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Main;

// The build button's red point (a building site the player can pay for) and the students button's (a need that
// the registered students are short of), recomputed only when their events arrive.
public sealed partial class UIMainUICtrl
{
    /// <summary>A need summed over the registered students at or below this share of its most wants attention.</summary>
    public const float NeedAlarmShare = 0.2f;

    /// <summary>Shows the build button's red point when the money covers the cheapest building not yet built.</summary>
    public void OnShowNewBuildingRedPoint()
    {
        var data = GameDataManager.instance;
        var cheapest = float.PositiveInfinity;
        foreach (var building in data.GetMapData().buildings)
        {
            if (building.isBuilt != 1)
            {
                cheapest = MathF.Min(cheapest, Config.GetBuidlingCost((BuildingID)building.id, data.GetBuildingIndex(building)));
            }
        }

        Node.Find(BuildingRedPointPath)?.SetActive(!float.IsPositiveInfinity(cheapest) && data.GetMoney() >= cheapest);
    }

    /// <summary>
    /// Shows the students button's red point when fullness, cleanliness, mood or health, summed over the registered
    /// students, is at most a fifth of its most; study does not count. A campus without a student list keeps it.
    /// </summary>
    public void OnShowPropertyRedPoint()
    {
        if (GameManager.GetInstance() is not { } manager || !manager.RoleDic.TryGetValue(RoleID.XueSheng, out var roles))
        {
            return;
        }

        float satiety = 0f, clean = 0f, mood = 0f, health = 0f;
        var registered = 0;
        foreach (var role in roles)
        {
            if (role is Student { IsRegistered: true } student)
            {
                registered++;
                satiety += student.property.Satiety;
                clean += student.property.Clean;
                mood += student.property.Mood;
                health += student.property.Health;
            }
        }

        var most = (float)Config.STUDENT_PORPERTY_MAX * registered;
        var low = registered > 0
            && (satiety / most <= NeedAlarmShare || clean / most <= NeedAlarmShare || mood / most <= NeedAlarmShare || health / most <= NeedAlarmShare);
        Node.Find(PropertyRedPointPath)?.SetActive(low);
    }
}
