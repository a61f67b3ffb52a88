using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Core.Time;

// The hourly pass: the business periods, the ageing of the students' needs, the income and wages, and the save.
public sealed partial class TimeManager
{
    /// <summary>Text keys of the hourly income and wages labels.</summary>
    public const string IncomeTextKey = "text_1";

    public const string WagesTextKey = "text_2";

    /// <summary>Canteens and clinics are shown earning three times their room earnings an hour.</summary>
    public const float BusyFacilityFactor = 3f;

    /// <summary>The educational fund's constant part, and the weight of each whole star in it.</summary>
    public const float FundBase = 10f;

    public const double FundStarWeight = 0.2;

    public const float FundCardWeight = 5f;

    /// <summary>A change of the hourly net below this is not told to the interface.</summary>
    private const float EarnChangeThreshold = 0.01f;

    private const string HourLog = "当前时间 hour:";

    private static IHourlyStudents? _students;

    /// <summary>The campus's students for the hourly pass; set by the campus registry, null while there is none.</summary>
    public static IHourlyStudents? Students
    {
        get => _students;
        set => _students = value;
    }

    /// <summary>Pays the hour's income less its wages; wages beyond the money held first dismiss the dearest hired worker.</summary>
    public void CheckEarn()
    {
        var data = GameDataManager.instance;
        var earn = GetSumEarn(out _, out _, out _);
        var cost = data.GetSumCost();

        // The campus's card multiplier applies to the difference, wages included.
        var net = (earn - cost) * CardSystem.GetInCome(CardSystem.CardInComeType.Map, (int)Global.curMapID);
        if (net > 0f)
        {
            data.AddMoney(net);
        }
        else
        {
            if (data.GetMoney() < Math.Abs(net))
            {
                EventManager.OnJieGuCostHighest.BroadCastEvent();
            }

            data.CostMoney(Math.Abs(net));
        }

        if (Math.Abs(preEarn - net) > EarnChangeThreshold)
        {
            preEarn = net;
            EventManager.OnEarnChanged.BroadCastEvent();
        }

        EventManager.OnShowEarnUI.BroadCastEvent(earn, IncomeTextKey);
        EventManager.OnShowEarnUI.BroadCastEvent(-cost, WagesTextKey);
    }

    /// <summary>
    /// The current campus's hourly income, fund plus dormitories. <paramref name="sheshi"/> (facilities) is a
    /// display estimate only: facilities earn when students use them.
    /// </summary>
    public float GetSumEarn(out float sheshi, out float sushe, out float fund)
    {
        var data = GameDataManager.instance;
        var map = data.GetMapData();
        sheshi = 0f;
        foreach (var building in map.buildings)
        {
            var id = (BuildingID)building.id;
            if (building.isBuilt == 1 && id != BuildingID.Dormitory && IsBusinessSchedule(id, 0))
            {
                var factor = id is BuildingID.Canteen or BuildingID.Clinic ? BusyFacilityFactor : 1f;
                sheshi += data.GetBuildEarnMulCardCoefficient(building) * factor;
            }
        }

        var doubled = map.doubleIncomeTime > 0 ? 2f : 1f;
        sheshi *= doubled;
        sushe = DormitoryIncome(map) * doubled;
        fund = GetFund(map) * doubled;
        return fund + sushe;
    }

    /// <summary>What the clock pays the current campus each hour, fund plus dormitories; it needs no running clock.</summary>
    public static float HourlyIncome()
    {
        var map = GameDataManager.instance.GetMapData();
        var doubled = map.doubleIncomeTime > 0 ? 2f : 1f;
        return (GetFund(map) + DormitoryIncome(map)) * doubled;
    }

    private static float DormitoryIncome(MapData map)
    {
        var data = GameDataManager.instance;
        var sum = 0f;
        foreach (var building in map.buildings)
        {
            if (building.isBuilt == 1 && (BuildingID)building.id == BuildingID.Dormitory)
            {
                sum += data.GetBuildEarnMulCardCoefficient(building);
            }
        }

        return sum;
    }

    /// <summary>A campus's hourly educational fund: it grows with the stars of every campus, the fund cards and the students.</summary>
    public static float GetFund(MapData mapData)
    {
        var data = GameDataManager.instance;
        double stars = data.GetTotalStar();
        double fundCard = CardSystem.GetInCome(CardSystem.CardInComeType.Fund, 0);
        var students = mapData.students.Count;
        var raw = (float)((Math.Sqrt(1.0 + (FundStarWeight * stars)) * (fundCard * FundCardWeight) * students) + FundBase);
        return data.GetStarBuffFactor(StarAwardsType.EducationalFund) * raw;
    }

    /// <summary>The hourly fund and dormitory income of every unlocked campus, the base of offline and advert incomes.</summary>
    public static float GetSumEarnAllMap(bool isCanDouble)
    {
        var data = GameDataManager.instance;
        var total = 0f;
        var doubleTime = 0;
        foreach (var map in data.GetData().maps)
        {
            if (map.isUnLocked == 0)
            {
                continue;
            }

            var dormitories = 0f;
            foreach (var building in map.buildings)
            {
                if (building.isBuilt == 1 && (BuildingID)building.id == BuildingID.Dormitory)
                {
                    dormitories += data.GetBuildEarn(building);
                }
            }

            total += GetFund(map) + (dormitories * data.GetStarBuffFactor(StarAwardsType.SuSheIncome));
            doubleTime += map.doubleIncomeTime;
        }

        return isCanDouble && doubleTime > 0 ? total * 2f : total;
    }

    /// <summary>
    /// Ages every registered student's needs by one hour, one student a frame. While it runs the registry holds
    /// back adding and removing characters, so it must always end by clearing the flag.
    /// </summary>
    public IEnumerator CheckStudentProperty()
    {
        if (Students is not { StudentCount: >= 0 } students)
        {
            IsCheckStudentProperty = false;
            yield break;
        }

        for (var i = 0; i < students.StudentCount; i++)
        {
            if (students.AgeStudent(i))
            {
                yield return Wait.EndOfFrame;
            }
        }

        EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        IsCheckStudentProperty = false;
    }

    /// <summary>The developer's time jump: the hour moves on and every student ages at once; nothing is saved.</summary>
    public void DebugAddHour(int hour)
    {
        minute = 0;
        Hour = Hour + hour > LastHour ? 0 : Hour + hour;
        updateBusinessDic();
        if (Students is { } students)
        {
            for (var i = 0; i < students.StudentCount; i++)
            {
                students.AgeStudent(i);
            }
        }

        EventManager.OnCheckBusiness.BroadCastEvent();
        CheckEarn();
        CheckDoor();
    }

    private void HourTick()
    {
        minute = 0;
        Hour = Hour + 1 > LastHour ? 0 : Hour + 1;
        updateBusinessDic();
        IsCheckStudentProperty = true;
        StartRoutine(CheckStudentProperty());
        EventManager.OnCheckBusiness.BroadCastEvent();
        CheckEarn();
        CheckDoor();
        Quadrangle.Game.Trial.ExperienceDataMgr.instance.CheckState();
        Log.Info(HourLog + Hour.ToString(CultureInfo.InvariantCulture));
        // A game killed without a pause counts as away only from its last hourly save, not from its last pause.
        if (IsCheckedOffline)
        {
            StoreOfflineTime(NowAsStoredMoment());
        }

        SaveHour();
    }
}
