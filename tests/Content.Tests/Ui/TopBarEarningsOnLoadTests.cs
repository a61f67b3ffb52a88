using System.Globalization;
using Quadrangle.Content.Tests.Progression;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Tests.Ui;

/// <summary>
/// The top bar's hourly figure on a saved campus with furnished dormitories, as the game comes up: from its first
/// fill, before any hour has been paid, it counts the dormitories' rent as well as the fund, less the wages.
/// </summary>
public sealed class TopBarEarningsOnLoadTests : RestartFixture
{
    [Fact]
    public void A_loaded_campus_shows_its_dormitory_income_before_the_first_hour()
    {
        Launch();
        FurnishDormitories();
        Restart(TimeSpan.FromMinutes(1));

        // Well inside the first game hour: no hourly pay, no business check of a new hour yet.
        Frames(2f);

        var top = SceneManager.FindComponent<UITopUICtrl>();
        Assert.NotNull(top);
        TimeManager.GetInstance().GetSumEarn(out _, out var dormitories, out _);
        Assert.True(dormitories > 0f, "furnished dormitories earn every hour");
        var expected = TimeManager.HourlyIncome() - GameDataManager.instance.GetSumCost();
        Assert.Equal(expected, top.ShownEarn, 0.05f);
        Assert.Equal(top.ShownEarn, float.Parse(top.EarnText!.Text, CultureInfo.InvariantCulture), 0.5f);
    }

    /// <summary>Every dormitory of the current campus built, with its rooms bought and their items at level 1 or more.</summary>
    private static void FurnishDormitories()
    {
        foreach (var building in GameDataManager.instance.GetMapData().buildings)
        {
            if ((BuildingID)building.id != BuildingID.Dormitory)
            {
                continue;
            }

            building.isBuilt = 1;
            foreach (var room in building.rooms)
            {
                room.isBuilt = 1;
                foreach (var item in room.items)
                {
                    item.Lv = Math.Max(item.Lv, 1);
                }
            }
        }
    }
}
