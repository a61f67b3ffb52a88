/*
 * Builds the card bag's node tree in code and hands its widgets to a CardBag component, which is
 * added to the pop-up at the start and bound at the end. CardScreens registers Build as the maker
 * of this pop-up and supplies the window, texts and close button. Only structure and looks are set
 * here: the grid is left empty, and the bag gets a card builder to fill it with.
 */
using System.Numerics;
using Quadrangle.Content.Screens.Main;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>The card bag's layout: three rarity tabs over a scrolling grid of cards, and the button to the box shop.</summary>
public static class CardBagLayout
{
    private const int TitleText = 270;
    /// <summary>
    /// The tabs take three consecutive ids, 271 to 273. The next one, 274, is already the shop
    /// button's caption, so a fourth tab would show the wrong text.
    /// </summary>
    private const int FirstTabText = 271;
    private const int GetCardsText = 274;
    private const float GridSpacing = 18f;
    private static readonly Vector2 WindowSize = new(1000f, 680f);

    public static Popup Build(RectTransform parent)
    {
        var (popup, window) = CardScreens.Window(UIConst.Popup_CardBag, parent, TitleText, WindowSize);
        var bag = popup.Node.AddComponent<CardBag>();
        bag._mPopUp = popup;

        var tabs = UiFactory.Rect("Tabs", window.Node).Place(new Vector2(0f, 1f), new Vector2(36f, -84f), new Vector2(640f, 80f), new Vector2(0f, 1f));
        var group = tabs.Node.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            var tab = UiFactory.Toggle("Tab" + i, tabs.Node, "", group);
            var rect = tab.Node.GetComponent<RectTransform>()!;
            rect.Place(new Vector2(0f, 0f), new Vector2(i * 204f, 0f), CardBag.TabOffSize, Vector2.Zero);
            // Switches off the node that holds the toggle's checkmark, leaving the tab's own panel
            // and word to show its state.
            tab.Checkmark?.Node.Parent?.SetActive(false);
            tab.Colors = ColorBlock.Of(Color.White, new Color(0.85f, 0.85f, 0.9f));
            var panel = tab.Node.GetComponent<Panel>()!;
            panel.Radius = 18f;
            var word = tab.Label!;
            word.Text = CardScreens.Text(FirstTabText + i);
            word.Bold = true;
            word.Alignment = TextAlignment.Center;
            word.RectTransform.StretchFull(6f);
            // The three lists are filled in step, so one index means the same tab in each of them.
            bag.Tabs.Add(tab);
            bag.TabImages.Add(panel);
            bag.TabWords.Add(word);
        }

        var well = UiFactory.Panel("Well", window.Node, CardScreens.NightWell);
        well.ShadowColor = Color.Clear;
        // The tabs end 84 + 80 = 164 below the window's top, so the inset of 170 leaves 6 between
        // them and the well.
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 170f, 24f, 24f);
        var scroll = UiFactory.ScrollView("Scroll", well.Node);
        scroll.Viewport.StretchFull(10f);
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = CardWidgetLayout.Size;
        grid.Spacing = new Vector2(GridSpacing, GridSpacing);
        // Centres five columns by halving the spare width. The 68 is the well's inset of 24 and
        // the viewport's 10, on both sides, which leaves 932; four gaps of 18 take 72 more. Five
        // cards must therefore fit in 860, and a card wider than 172 would turn the padding
        // negative.
        var across = (WindowSize.X - 68f - (5 * CardWidgetLayout.Size.X) - (4 * GridSpacing)) * 0.5f;
        grid.Padding = new UiPadding(across, 12f, across, 12f);
        bag.mCardContent = scroll.Content.Node;
        bag.Scroll = scroll;
        // Passes the build method itself, not a finished card, so cards can be made on demand.
        bag.mCardPrefab = CardWidgetLayout.Build;

        var shop = UiFactory.Button("GetCardBtn", window.Node, CardScreens.Text(GetCardsText), UiTheme.PrimaryButton);
        shop.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-80f, -92f), new Vector2(230f, 60f), Vector2.One);
        var boxIcon = UiFactory.Image("Icon", shop.Node, CardSprites.Box(4));
        boxIcon.PreserveAspect = true;
        boxIcon.RaycastTarget = false;
        boxIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 2f), new Vector2(48f, 48f), new Vector2(0f, 0.5f));
        // The lid is a child stretched over the box picture, so it follows any move or resizing of
        // the icon.
        var lid = UiFactory.Image("Lid", boxIcon.Node, CardSprites.Lid(4));
        lid.PreserveAspect = true;
        lid.RaycastTarget = false;
        lid.RectTransform.StretchFull();
        shop.Label!.RectTransform.Stretch(Vector2.Zero, Vector2.One, 58f, 4f, 10f, UiTheme.LipHeight + 4f);
        bag.mGetCardBtn = shop;
        bag.RedPoint = HudParts.RedDot(shop.Node);

        bag.mCloseBtn = CardScreens.CloseButton(window.Node);
        // Bind comes last, once the fields above have been filled.
        bag.Bind();
        return popup;
    }
}
