using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Main;

// The red points that follow the game: a building the player can afford, and needs running low across the students.
public sealed partial class UIMainUICtrl
{
    /// <summary>A need summed over the registered students at or below this share of its top calls the player's eye.</summary>
    public const float LowNeedShare = 0.2f;

    private static readonly StudentPropertyName[] WatchedNeeds =
        [StudentPropertyName.Satiety, StudentPropertyName.Clean, StudentPropertyName.Mood, StudentPropertyName.Health];

    private readonly float[] _needSums = new float[4];

    /// <summary>Shows the build button's red point exactly when the money reaches the cheapest building not yet built.</summary>
    public void OnShowNewBuildingRedPoint()
    {
        var data = GameDataManager.instance;
        var cheapest = float.MaxValue;
        foreach (var building in data.GetMapData().buildings)
        {
            if (building.isBuilt != 1)
            {
                cheapest = MathF.Min(cheapest, Config.GetBuidlingCost((BuildingID)building.id, data.GetBuildingIndex(building)));
            }
        }

        Node.Find(BuildingRedPointPath)?.SetActive(cheapest < float.MaxValue && data.GetMoney() >= cheapest);
    }

    /// <summary>Shows the students button's red point when one need, summed over the registered students, is at a fifth of its top or less.</summary>
    public void OnShowPropertyRedPoint()
    {
        if (GameManager.GetInstance() is not { } campus || !campus.RoleDic.TryGetValue(RoleID.XueSheng, out var roles))
        {
            return;
        }

        Array.Clear(_needSums);
        var registered = 0;
        foreach (var role in roles)
        {
            if (role is not Student { IsRegistered: true } student)
            {
                continue;
            }

            registered++;
            for (var i = 0; i < WatchedNeeds.Length; i++)
            {
                _needSums[i] += student.GetPropertyValue(WatchedNeeds[i]);
            }
        }

        var top = Config.STUDENT_PORPERTY_MAX * (float)registered;
        var low = false;
        for (var i = 0; i < WatchedNeeds.Length && registered > 0; i++)
        {
            low |= _needSums[i] / top <= LowNeedShare;
        }

        Node.Find(PropertyRedPointPath)?.SetActive(low);
    }
}
