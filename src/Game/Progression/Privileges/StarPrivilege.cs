using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Progression.Privileges;

/// <summary>
/// The star-privilege pop-up: the current campus's lit stars, the levels still missing for the next one, and its
/// privilege rows, lit or locked. It only shows them; the bonuses are applied where the prices and incomes are
/// worked out.
/// </summary>
public sealed class StarPrivilege : Component
{
    /// <summary>The icon of a privilege row, by what it raises or lowers.</summary>
    public enum IconType
    {
        MoneyAdd = 1,
        PriceReduce = 2,
        DiamondAdd = 3,
        CustomerAdd = 4,
        BoxPriceReduce = 5,
    }

    public const string IconFolder = "Image/StarPrivilege/";

    /// <summary>Where a privilege kind's own picture is registered, by its <see cref="StarAwardsType"/> number.</summary>
    public const string KindIconFolder = "Image/StarPrivilege/Kind/";
    public const string LockBgPath = "LockBg";
    public const string LockPath = "LockBg/Lock";
    public const string UnLockPath = "LockBg/UnLock";
    public const string DesPath = "TextDes";
    public const string IconPath = "TextDes/Image";
    public const string ValuePath = "TextValue";

    /// <summary>The rows of one, two and three stars are earned star by star; every later row only at the fifth.</summary>
    public const int StarByStarRows = 3;

    /// <summary>The first of the five-star rows, drawn in its own colour once earned.</summary>
    public const int FiveStarRow = 3;

    public static readonly Color[] _starColors = [Color.FromHex("#A6A8DE"), Color.FromHex("#FFBE24")];
    public static readonly Color[] _bgColors = [Color.FromHex("#716F6D"), Color.FromHex("#4E53EC"), Color.FromHex("#01C4A6")];
    public static readonly Color[] _lockBgColors = [Color.FromHex("#535352"), Color.FromHex("#403C72"), Color.FromHex("#249F8C")];

    private Popup? _mPopup;

    /// <summary>The star pictures, in order.</summary>
    public List<Image> curMapStar { get; } = [];

    /// <summary>The bar towards the next star.</summary>
    public ProgressBar? curStarProgress { get; set; }

    public Label? curProgressDes { get; set; }

    /// <summary>The privilege row objects, in order.</summary>
    public List<Node> starParent { get; } = [];

    /// <summary>The icon number of a privilege kind; kinds outside the table show the money icon.</summary>
    public static IconType IconOf(int addType) => addType switch
    {
        (int)StarAwardsType.UnlockBuildingPrice => IconType.PriceReduce,
        (int)StarAwardsType.CustomerFrequency or (int)StarAwardsType.CustomerFrequencyCurMap => IconType.CustomerAdd,
        (int)StarAwardsType.SpecialEventDiamond => IconType.DiamondAdd,
        (int)StarAwardsType.CardBoxPrice => IconType.BoxPriceReduce,
        _ => IconType.MoneyAdd,
    };

    /// <summary>
    /// The picture of a privilege kind: its own where one is drawn, so that the incomes of different earners do not
    /// share one coin; otherwise the picture of its icon number.
    /// </summary>
    public static string IconPathOf(int addType)
    {
        var own = KindIconFolder + addType.ToString(CultureInfo.InvariantCulture);
        return Assets.Exists(own) ? own : IconFolder + ((int)IconOf(addType)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A fraction as a whole percentage, with a plus sign when it is a gain.</summary>
    public static string ValueText(float addValue)
    {
        var percent = MathF.Round(addValue * 100f, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";
        return addValue > 0f ? "+" + percent : percent;
    }

    /// <summary>Whether row <paramref name="row"/> is earned at <paramref name="wholeStars"/> stars.</summary>
    public static bool IsEarned(int row, int wholeStars) =>
        row < StarByStarRows ? row < wholeStars : wholeStars == Config.MAP_MAX_STAR_NUM;

    /// <summary>The current campus's rows, fewest stars first; rows of equal stars keep their table order.</summary>
    public static List<StarPrivilegeConfig> RowsOf(MapID map)
    {
        var rows = new List<StarPrivilegeConfig>();
        foreach (var row in GameConfigManager.instance.StarPrivilegeConfigs)
        {
            if (row.map == (int)map)
            {
                rows.Add(row);
            }
        }

        // A stable insertion sort: the table order of the two five-star rows must hold.
        for (var i = 1; i < rows.Count; i++)
        {
            var item = rows[i];
            var j = i - 1;
            while (j >= 0 && rows[j].starCount > item.starCount)
            {
                rows[j + 1] = rows[j];
                j--;
            }

            rows[j + 1] = item;
        }

        return rows;
    }

    /// <summary>Bound to the pop-up's show: fills the stars, the progress and the rows.</summary>
    public void OnShow()
    {
        var data = GameDataManager.instance;
        var stars = data.GetStarByMap(Global.curMapID);
        var whole = (int)MathF.Floor(stars);
        var rows = RowsOf(Global.curMapID);
        for (var i = 0; i < curMapStar.Count; i++)
        {
            curMapStar[i].Color = _starColors[i < whole ? 1 : 0];
        }

        var need = data.GetNextStarNeedLv(Global.curMapID);
        curProgressDes?.Text = need != 0
            ? string.Format(CultureInfo.InvariantCulture, "再升级{0}级设施点亮星星", need)
            : "本校区已满级";
        if (curStarProgress != null)
        {
            curStarProgress.Value = stars - whole;
            curStarProgress.Node.SetActive(need != 0);
        }

        for (var i = 0; i < starParent.Count; i++)
        {
            var node = starParent[i];
            node.SetActive(i < rows.Count);
            if (i < rows.Count)
            {
                DrawRow(node, rows[i], IsEarned(i, whole), i);
            }
        }
    }

    /// <summary>The close button.</summary>
    public void OnHide()
    {
        if (_mPopup != null)
        {
            Popups.Hide(_mPopup);
        }
    }

    protected override void Awake()
    {
        _mPopup = Node.GetComponent<Popup>();
        _mPopup?.ShowStarted.AddListener(OnShow);
    }

    private static void DrawRow(Node node, StarPrivilegeConfig row, bool earned, int index)
    {
        var look = !earned ? 0 : index == FiveStarRow ? 2 : 1;
        node.GetComponent<Graphic>()?.Color = _bgColors[look];
        node.Find(LockBgPath)?.GetComponent<Graphic>()?.Color = _lockBgColors[look];
        node.Find(LockPath)?.SetActive(earned);
        node.Find(UnLockPath)?.SetActive(!earned);
        node.Find(DesPath)?.GetComponent<Label>()?.Text = row.des ?? "";
        var icon = node.Find(IconPath)?.GetComponent<Image>();
        var path = IconPathOf(row.addType);
        if (icon != null && Assets.Exists(path))
        {
            icon.Sprite = Assets.Load<Sprite>(path);
        }

        node.Find(ValuePath)?.GetComponent<Label>()?.Text = ValueText(row.addValue);
    }
}
