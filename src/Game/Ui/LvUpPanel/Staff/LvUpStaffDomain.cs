using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.Ui.LvUpPanel.Staff;

/// <summary>What the drawer's staff tab shows for one building copy: the recruited role, its posts, its staff and their wages.</summary>
public sealed class LvUpStaffDomain
{
    /// <summary>The role shown; 0 when the building has no recruited role.</summary>
    public int id;

    /// <summary>Text key of the role's name.</summary>
    public string staffName = "";

    /// <summary>Text key of the role's description.</summary>
    public string staffDesc = "";

    public Sprite? staffIcon;

    /// <summary>The role's icon for an open post.</summary>
    public Sprite? staffGreyIcon;

    /// <summary>Work posts of the role in the building: its points on levelled target items in built rooms.</summary>
    public int totalStaffNum;

    public int curStaffNum;

    /// <summary>The hire price.</summary>
    public float buildBtnMoney;

    /// <summary>The wage of one per game hour, negative.</summary>
    public float staffMoney;

    /// <summary>The wages of all hired, as shown.</summary>
    public string totalMoney = "";

    public void Clear()
    {
        id = 0;
        staffName = "";
        staffDesc = "";
        staffIcon = null;
        staffGreyIcon = null;
        totalStaffNum = 0;
        curStaffNum = 0;
        buildBtnMoney = 0;
        staffMoney = 0;
        totalMoney = "";
    }
}
