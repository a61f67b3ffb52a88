namespace Quadrangle.Game.Ui.Manage;

/// <summary>The report page's figures an hour: facilities, dormitories, the education fund, beds taken and wages.</summary>
public readonly record struct ReportSummary(float facilities, float dormitories, float fund, float payment, int students, int beds, float wages)
{
    /// <summary>What the campus gains an hour after wages; below 0 it loses money.</summary>
    public float net => payment - wages;

    /// <summary>Students that have a bed, never more than the beds.</summary>
    public int housed => Math.Max(0, Math.Min(students, beds));
}
