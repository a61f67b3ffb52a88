namespace Quadrangle.Game.Core.Data;

/// <summary>
/// The player's whole progress, stored as one JSON document; the initial save has the same layout and is the
/// template a new game is copied from and a loaded save is completed against.
/// </summary>
public sealed class SaveData
{
    /// <summary>The card boxes every save holds.</summary>
    public static readonly int[] CardBoxIds = [1, 2, 3, 4];

    public float diamond = -1;

    /// <summary>The player's one money figure, for all campuses.</summary>
    public float money = -1;

    /// <summary>Wall-clock time of the last save (see <see cref="SaveDates.ToOfflineTime"/>); empty = never saved.</summary>
    public string offLineTime = "";

    /// <summary>Old clock hour from before each campus kept its own; -100 once moved to campus 1.</summary>
    public int offLineHour;

    public int guideStepId = -1;

    public List<MapData> maps = [];

    public Dictionary<int, CardData> CardSaveDic = [];

    public Dictionary<int, CardBoxData> CardBoxSaveDic = [];

    /// <summary>Short date of the day the card boxes' daily counters were last reset.</summary>
    public string lastOpenCardDate = "";

    /// <summary>Short date of the last day the seven-day login was offered.</summary>
    public string lastLoginDate = "";

    public int loginDays;

    public List<AnBaoData> anBaos = [];

    public List<AnBaoEventData> anBaoEvents = [];

    /// <summary>Visitor kinds unlocked, by customer config id, in unlock order.</summary>
    public List<int> customerUnLockList = [];

    public int playAdTotalCounts;

    public int goodEventCounts;

    public int badEventCounts;

    public int clickDogRoomCounts;

    /// <summary>Daily advert counts by placement (an <see cref="AdType"/> value).</summary>
    public Dictionary<int, AdData> AdDataDic = [];

    public SaveData()
    {
    }

    /// <summary>
    /// A new game from the initial save: the scalars copied, new collections holding the template's own records,
    /// and the four event counters at 0.
    /// </summary>
    public SaveData(SaveData other)
    {
        diamond = other.diamond;
        money = other.money;
        offLineTime = other.offLineTime;
        offLineHour = other.offLineHour;
        guideStepId = other.guideStepId;
        lastOpenCardDate = other.lastOpenCardDate;
        lastLoginDate = other.lastLoginDate;
        loginDays = other.loginDays;
        maps = [.. other.maps];
        CardSaveDic = new Dictionary<int, CardData>(other.CardSaveDic);
        CardBoxSaveDic = new Dictionary<int, CardBoxData>(other.CardBoxSaveDic);
        AdDataDic = new Dictionary<int, AdData>(other.AdDataDic);
        customerUnLockList = [.. other.customerUnLockList];
        anBaos = [.. other.anBaos];
        anBaoEvents = [.. other.anBaoEvents];
    }

    /// <summary>Completes a loaded save from the initial save; fields not named here keep what was loaded.</summary>
    public void CheckProperty(SaveData template)
    {
        if (diamond == -1)
        {
            diamond = template.diamond;
        }

        if (offLineTime.Length == 0)
        {
            offLineTime = template.offLineTime;
        }

        if (offLineHour == -1)
        {
            offLineHour = template.offLineHour;
        }

        if (guideStepId == -1)
        {
            guideStepId = template.guideStepId;
        }

        SaveMerge.MergeList(maps, template.maps, static (loaded, t) => loaded.CheckProperty(t));
        if (CardBoxSaveDic.Count == 0)
        {
            foreach (var box in CardBoxIds)
            {
                CardBoxSaveDic.Add(box, new CardBoxData());
            }
        }
    }
}
