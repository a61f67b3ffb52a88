using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Characters.Visitors;

/// <summary>
/// The visitor kinds: which are unlocked (by login days, adverts, special events, dog-house taps, graduates, stars
/// or a building), the counters that unlock them, the weighted draw of a new visitor's kind and its bonus factors.
/// </summary>
public sealed class CustomerManager : SingletonBase<CustomerManager>
{
    /// <summary>The kind drawn when no unlocked kind has weight.</summary>
    public const int FallbackCustomer = 1;

    /// <summary>Percent chance that a diamond-paying kind pays in diamonds.</summary>
    public const int DiamondChance = 50;

    private List<CustomerConfig> _customerConfigs = [];

    /// <summary>The kinds in table order.</summary>
    public IReadOnlyList<CustomerConfig> Configs => _customerConfigs;

    /// <summary>At campus start: the kinds whose conditions are tested only here or are already met, without notice.</summary>
    public void InitCustomerData()
    {
        RefreshUnlockCustomer(CustomerUnlockType.DefaultUnlock, false);
        RefreshUnlockCustomer(CustomerUnlockType.LoginDays, false);
        RefreshUnlockCustomer(CustomerUnlockType.TotalStars, false);
        RefreshUnlockCustomer(CustomerUnlockType.GraduateStudents, false);
        RefreshUnlockCustomer(CustomerUnlockType.BuildingId, false);
    }

    /// <summary>
    /// Counts one more of a counted condition (with <paramref name="isRefresh"/>) and unlocks every kind of that
    /// condition whose value is reached; a new unlock during play lights the catalogue's red dot.
    /// </summary>
    public void RefreshUnlockCustomer(CustomerUnlockType type, bool isRefresh)
    {
        var data = GameDataManager.instance;
        if (data.IsUnlockAllCustomer())
        {
            return;
        }

        var save = data.GetData();
        if (isRefresh)
        {
            switch (type)
            {
                case CustomerUnlockType.PlayAdCounts:
                    save.playAdTotalCounts++;
                    break;
                case CustomerUnlockType.GoodEventCounts:
                    save.goodEventCounts++;
                    break;
                case CustomerUnlockType.BadEventCounts:
                    save.badEventCounts++;
                    break;
                case CustomerUnlockType.ClickDogRoomCounts:
                    save.clickDogRoomCounts++;
                    break;
            }
        }

        if (type == 0 || (int)type < (int)CustomerUnlockType.DefaultUnlock || (int)type > (int)CustomerUnlockType.BuildingId)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "No such visitor unlock condition.");
        }

        var value = CurrentValue(type);
        var unlocked = save.customerUnLockList;
        foreach (var config in _customerConfigs)
        {
            if (config.unlockType != (int)type || unlocked.Contains(config.id))
            {
                continue;
            }

            var met = type switch
            {
                CustomerUnlockType.DefaultUnlock => true,
                CustomerUnlockType.BuildingId => data.IsUnlockBuilding((BuildingID)config.unlockValue),
                _ => value >= config.unlockValue,
            };
            if (!met)
            {
                continue;
            }

            unlocked.Add(config.id);
            if (isRefresh && type != CustomerUnlockType.DefaultUnlock)
            {
                EventManager.OnShowCustomerRedPoint.BroadCastEvent(true);
            }
        }
    }

    /// <summary>The value a condition compares with its kinds' unlock values; 0 for those without one.</summary>
    public static int CurrentValue(CustomerUnlockType type)
    {
        var data = GameDataManager.instance;
        var save = data.GetData();
        return type switch
        {
            CustomerUnlockType.LoginDays => save.loginDays,
            CustomerUnlockType.PlayAdCounts => save.playAdTotalCounts,
            CustomerUnlockType.GoodEventCounts => save.goodEventCounts,
            CustomerUnlockType.BadEventCounts => save.badEventCounts,
            CustomerUnlockType.ClickDogRoomCounts => save.clickDogRoomCounts,
            CustomerUnlockType.GraduateStudents => data.GetTotalGraduateNum(),
            CustomerUnlockType.TotalStars => (int)data.GetTotalStar(),
            _ => 0,
        };
    }

    /// <summary>The kind of a new visitor, drawn by weight among the unlocked kinds in unlock order.</summary>
    public int RandomOneCustomer()
    {
        var unlocked = GameDataManager.instance.GetData().customerUnLockList;
        var sum = 0;
        foreach (var id in unlocked)
        {
            sum += Find(id)?.prop ?? 0;
        }

        if (sum <= 0)
        {
            return FallbackCustomer;
        }

        var r = GameRandom.Range(0, sum);
        var below = 0;
        foreach (var id in unlocked)
        {
            below += Find(id)?.prop ?? 0;
            if (r < below)
            {
                return id;
            }
        }

        return FallbackCustomer;
    }

    /// <summary>The sum of the first <paramref name="index"/> entries.</summary>
    public static int GetSum(IReadOnlyList<int> values, int index)
    {
        var sum = 0;
        for (var i = 0; i < index && i < values.Count; i++)
        {
            sum += values[i];
        }

        return sum;
    }

    /// <summary>The factor a kind puts on an income earned in a building; 1 for a kind without that bonus.</summary>
    public float GetAdditionByType(int customer, int buildingId)
    {
        if (Find(customer) is not { } config)
        {
            return 1f;
        }

        switch ((CustomerAddType)config.addType)
        {
            case CustomerAddType.ByBuildingIdAddMoney:
                foreach (var id in config.building ?? [])
                {
                    if (id == buildingId)
                    {
                        return config.addValue;
                    }
                }

                return 1f;
            case CustomerAddType.ByAllBuildingAddMoney or CustomerAddType.AddDiamond:
                return config.addValue;
            default:
                return 1f;
        }
    }

    /// <summary>Whether this payment of the kind is in diamonds: kinds that pay so do it at even odds.</summary>
    public bool IsAddDiamond(int customer) =>
        Find(customer) is { addType: (int)CustomerAddType.AddDiamond } && GameRandom.Range(0, 100) < DiamondChance;

    /// <summary>The first row with that id; null when the table has none.</summary>
    public CustomerConfig? Find(int id)
    {
        foreach (var config in _customerConfigs)
        {
            if (config.id == id)
            {
                return config;
            }
        }

        return null;
    }

    protected override void Init()
    {
        _customerConfigs = GameConfigManager.instance.CustomerConfigs;
        EventManager.OnMapStarChange.AddEventHandler(OnStarsChanged);
        EventManager.OnBuildingCreate.AddEventHandler(OnBuildingCreated);
    }

    private void OnStarsChanged() => RefreshUnlockCustomer(CustomerUnlockType.TotalStars, true);

    private void OnBuildingCreated(BuildingID id, int index) => RefreshUnlockCustomer(CustomerUnlockType.BuildingId, true);
}
