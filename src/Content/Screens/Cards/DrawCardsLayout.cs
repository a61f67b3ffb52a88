/*
 * Builds the reveal window and wires its parts into a DrawCards component. No card is made here:
 * DrawCards receives the grid's content node and CardWidgetLayout.Build as the factory to fill it
 * with. The fields are assigned piece by piece, and Bind runs once they are all in place.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>The reveal's layout: the drawn cards face down in a grid of five across, the reveal-all and close buttons, and the layer that holds taps while a card turns.</summary>
public static class DrawCardsLayout
{
    private const int TitleText = 287;
    private const int HintText = 280;
    private const int RevealAllText = 279;
    private const int CloseText = 281;
    private const float GridSpacing = 22f;
    private static readonly Vector2 WindowSize = new(1000f, 700f);

    public static Popup Build(RectTransform parent)
    {
        var (popup, window) = CardScreens.Window(UIConst.Popup_DrawCards, parent, TitleText, WindowSize);
        popup.UseQueue = false;
        window.Color = CardScreens.NightWell;
        var reveal = popup.Node.AddComponent<DrawCards>();
        reveal._mPopUp = popup;

        var hint = UiFactory.Label("Hint", window.Node, CardScreens.Text(HintText), UiTheme.Body);
        hint.Color = new Color(1f, 1f, 1f, 0.7f);
        hint.RectTransform.Place(CardScreens.Top, new Vector2(0f, -64f), new Vector2(WindowSize.X - 80f, 28f), CardScreens.Top);
        reveal.mHint = hint.Node;

        var scroll = UiFactory.ScrollView("Scroll", window.Node);
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, 20f, 100f, 20f, 100f);
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = CardWidgetLayout.Size;
        // Five cards take 5 x 150 + 4 x 22 = 838 of the 960 units across, and a sixth would need
        // 1010. Rows are 30 apart, so two rows take 450 of the 500 units of height and a third has
        // to be scrolled to.
        grid.Spacing = new Vector2(GridSpacing, GridSpacing + 8f);
        // This repeats the viewport's insets by hand: 20 + 20 across and 100 + 100 down, giving
        // 960 by 500. Change both together.
        reveal.ViewSize = new Vector2(WindowSize.X - 40f, WindowSize.Y - 200f);
        reveal.mCardContent = scroll.Content.Node;
        reveal.Scroll = scroll;
        reveal.mCardPrefab = CardWidgetLayout.Build;

        var open = UiFactory.Button("OpenBtn", window.Node, CardScreens.Text(RevealAllText), ColorBlock.Of(Color.FromHex("#FFB020"), Color.FromHex("#D98A00")));
        // The two buttons are 230 wide and centred 130 to either side of the middle, which leaves
        // 30 between them. Their tops reach 86, inside the 100 kept free under the grid.
        open.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-130f, 22f), new Vector2(230f, 64f), new Vector2(0.5f, 0f));
        reveal.mOpenBtn = open;
        var close = UiFactory.Button("CloseBtn", window.Node, CardScreens.Text(CloseText), UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(130f, 22f), new Vector2(230f, 64f), new Vector2(0.5f, 0f));
        reveal.mCloseBtn = close;

        var mask = UiFactory.Image("EventMask", popup.Node, null, Color.Clear);
        mask.RectTransform.StretchFull();
        // The mask covers the whole pop-up, so it has to start letting taps through, or the cards
        // and buttons beneath could not be reached.
        mask.RaycastTarget = false;
        reveal.mEventMask = mask;
        // Bind comes last because the component's fields are only complete here.
        reveal.Bind();
        return popup;
    }
}
