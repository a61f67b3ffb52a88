/*
 * Builds the star-privilege pop-up and registers the sprites for its rows. Register stores Build
 * in the pop-up database and adds sprite loaders under two folders, one numbered by row and one by
 * income kind. Build creates the window and a sleeping StarPrivilege component, then adds the star
 * icons, the progress bar and the rows that BuildRow returns. The component receives stars and
 * rows as lists, so the order of the loops fixes what each index means.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Progression.Privileges;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Privileges;

/// <summary>The star-privilege pop-up's layout: the campus's five stars with the bar towards the next, over the privilege rows, each with its star count, lock, icon, text and value.</summary>
public static class StarPrivilegeLayout
{
    public const string TitleKey = "text_2780";

    private const int Stars = 5;
    /// <summary>
    /// RowStars is indexed by row number, so it needs at least this many entries; a sixth row
    /// without a sixth entry would throw while the pop-up is built.
    /// </summary>
    private const int Rows = 5;
    private static readonly Vector2 WindowSize = new(860f, 660f);
    private const float RowHeight = 74f;
    private const float RowGap = 10f;
    /// <summary>
    /// Each row starts 84 below the one before: the first at 214, the fifth at 214 + 4 * 84 = 550.
    /// That one ends at 624, which leaves 36 of the window's 660.
    /// </summary>
    private const float RowsTop = 214f;

    /// <summary>The row icons by number: more money, a lower price, more diamonds, more visitors, cheaper card boxes.</summary>
    private static readonly string[] RowIcons = [IconKit.MoneyBuff, IconKit.Build, IconKit.Diamond, IconKit.Students, IconKit.Cards];

    /// <summary>The kinds of income that have a picture of their own earner.</summary>
    private static readonly (StarAwardsType Kind, string Icon)[] KindIcons =
    [
        (StarAwardsType.FinishSchoolIncome, IconKit.GraduateIncome),
        (StarAwardsType.CostIncome, IconKit.FacilityIncome),
        (StarAwardsType.SuSheIncome, IconKit.DormIncome),
    ];

    /// <summary>The star count of each row object, as the table's rows stand in order.</summary>
    private static readonly int[] RowStars = [1, 2, 3, 5, 5];

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_StarPrivilege, Build);
        for (var i = 0; i < RowIcons.Length; i++)
        {
            // Copied inside the loop because the lambda runs later, when the shared counter would
            // already have passed the end of the array.
            var icon = RowIcons[i];
            // Row pictures are numbered from 1, whereas the row nodes and lists count from 0.
            Assets.Register<Sprite>(StarPrivilege.IconFolder + Number(i + 1), () => IconKit.Get(icon));
        }

        foreach (var (kind, icon) in KindIcons)
        {
            // The enum's numeric value becomes part of the asset path, so renumbering
            // StarAwardsType moves these pictures. The loop variables are fresh on each pass and
            // can be captured directly.
            Assets.Register<Sprite>(StarPrivilege.KindIconFolder + Number((int)kind), () => IconKit.Get(icon));
        }
    }

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        // The title is looked up once, while building, unlike the row texts, which are left blank.
        var popup = UiFactory.Popup(UIConst.Popup_StarPrivilege, parent, text.GetString(TitleKey), WindowSize);
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<StarPrivilege>();

        var stars = UiFactory.Rect("Stars", window);
        stars.Place(RewardParts.Top, new Vector2(0f, -66f), new Vector2(Stars * 64f, 60f), RewardParts.Top);
        for (var i = 0; i < Stars; i++)
        {
            // A white star, so that the lit and unlit tints show as they are.
            var star = RewardParts.Icon("Star" + Number(i), stars.Node, IconKit.StarEmpty, new Vector2(0f, 0.5f), new Vector2(i * 64f + 2f, 0f), 58f);
            // Added from left to right at steps of 64, so index 0 is the leftmost star.
            parts.curMapStar.Add(star);
        }

        var bar = UiFactory.ProgressBar("Progress", window);
        bar.Color = UiTheme.Gold;
        bar.Radius = 12f;
        bar.RectTransform.Place(RewardParts.Top, new Vector2(0f, -136f), new Vector2(460f, 24f), RewardParts.Top);
        parts.curStarProgress = bar;
        parts.curProgressDes = RewardParts.Text("ProgressDes", window, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -166f), new Vector2(WindowSize.X - 80f, 30f));

        for (var i = 0; i < Rows; i++)
        {
            // The list position equals the row's index, and with it the row's entry in RowStars.
            parts.starParent.Add(BuildRow(window, i));
        }

        RewardParts.Close(window, parts.OnHide);
        return popup;
    }

    private static Node BuildRow(Node window, int index)
    {
        var row = UiFactory.Panel("Privilege" + Number(index), window, Color.White);
        row.ShadowColor = Color.Clear;
        row.RectTransform.Place(RewardParts.Top, new Vector2(0f, -RowsTop - (index * (RowHeight + RowGap))), new Vector2(WindowSize.X - 80f, RowHeight), RewardParts.Top);

        var lockBg = UiFactory.Panel("LockBg", row.Node, Color.White);
        lockBg.ShadowColor = Color.Clear;
        lockBg.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, 0f, 0f);
        // Full row height and 120 wide: the anchors stretch vertically, so a height of 0 here
        // means no difference from the row.
        lockBg.RectTransform.SizeDelta = new Vector2(120f, 0f);
        lockBg.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The node called Lock carries the full star and UnLock the empty one. They lie on the
        // same spot, so showing both at once would overlap them.
        var earned = RewardParts.Icon("Lock", lockBg.Node, IconKit.Star, new Vector2(0.32f, 0.5f), Vector2.Zero, 44f);
        earned.RectTransform.Pivot = RewardParts.Middle;
        var locked = RewardParts.Icon("UnLock", lockBg.Node, IconKit.StarEmpty, new Vector2(0.32f, 0.5f), Vector2.Zero, 44f);
        locked.RectTransform.Pivot = RewardParts.Middle;
        // Centred at 0.76 * 120 = 91 and 50 wide, the count begins near 66, past the star, which
        // ends near 60.
        var count = RewardParts.Text("Count", lockBg.Node, UiTheme.Title, UiTheme.TextLight, new Vector2(0.76f, 0.5f), Vector2.Zero, new Vector2(50f, 44f), true);
        count.RectTransform.Pivot = RewardParts.Middle;
        // The star beside it is the unit: the count stands alone.
        count.Text = Number(RowStars[index]);

        var des = UiFactory.Label("TextDes", row.Node, "", UiTheme.Body);
        des.Color = UiTheme.TextLight;
        des.Bold = true;
        des.Alignment = TextAlignment.Left;
        // The right inset of 150 is the value's width of 130 plus its margin of 20.
        des.RectTransform.Stretch(Vector2.Zero, Vector2.One, 196f, 6f, 150f, 6f);
        var icon = UiFactory.Image("Image", des.Node);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Being a child of the text, the icon is hidden and moved along with it. The offset of -64
        // from the text's left edge at 196 puts it at 132 to 182, between the lock panel and the
        // words.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-64f, 0f), new Vector2(50f, 50f), new Vector2(0f, 0.5f));

        var value = RewardParts.Text("TextValue", row.Node, UiTheme.Title, UiTheme.TextLight, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(130f, 44f), true);
        value.Alignment = TextAlignment.Right;
        value.OutlineWidth = 1.5f;
        return row.Node;
    }

    /// <summary>
    /// The invariant culture keeps node names and asset paths the same whatever the player's
    /// locale.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
