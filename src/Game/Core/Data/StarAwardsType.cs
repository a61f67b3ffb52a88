namespace Quadrangle.Game.Core.Data;

/// <summary>The star privileges that grow with the campus's total item level.</summary>
public enum StarAwardsType
{
    UnlockBuildingPrice = 1,
    StartSchoolIncome = 2,
    FinishSchoolIncome = 3,
    CustomerFrequency = 4,
    CostIncome = 5,
    SuSheIncome = 6,
    EducationalFund = 7,
    OfflineIncome = 8,
    AdIncome = 9,
    CustomerFrequencyCurMap = 10,
    SpecialEventDiamond = 11,
    CardBoxPrice = 12,
}
