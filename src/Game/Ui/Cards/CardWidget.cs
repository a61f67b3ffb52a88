using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// One card as the bag, the reveal and the detail pop-up show it: its background, picture, name, level badge and
/// chip bar, with the back and the reveal lights used while it is turned. The layout hands the parts in.
/// </summary>
public sealed class CardWidget : Component
{
    /// <summary>The colour of a level or chip count that the player holds.</summary>
    public static readonly Color HeldGreen = Color.FromHex("#2AE23B");

    public Image? Bg { get; set; }

    public Image? Icon { get; set; }

    public Label? NameText { get; set; }

    public Panel? LvBg { get; set; }

    public Label? LvText { get; set; }

    public Panel? ChipBg { get; set; }

    public Label? ChipText { get; set; }

    public ProgressBar? Slider { get; set; }

    /// <summary>The tap area over the whole card.</summary>
    public Button? Button { get; set; }

    /// <summary>The part that turns: the face and the back both live under it.</summary>
    public RectTransform? Turner { get; set; }

    /// <summary>The face: background, picture and texts; hidden while the back shows.</summary>
    public Node? Face { get; set; }

    public Image? Back { get; set; }

    /// <summary>The glow behind the card, tinted by rarity, and the sparkles that burst from it.</summary>
    public Image? Glow { get; set; }

    public List<Image> Sparkles { get; } = [];

    /// <summary>The light that sweeps over the card while it turns.</summary>
    public Image? Line { get; set; }

    /// <summary>The card shown now.</summary>
    public CardConfig? Config { get; private set; }

    /// <summary>Shows a card with the chips and level of the save, in colour when owned and in grey when not.</summary>
    public void ShowCollected(CardConfig config, CardData? owned)
    {
        ShowFace(config, owned == null);
        if (owned == null)
        {
            SetLevel(0, CardSprites.Hex(CardSystem.GrayColor));
            SetChips(0, 1, CardSprites.Hex(CardSystem.GrayColor));
            return;
        }

        var need = CardSystem.GetCurLvTotalChip(owned.curLv, config.chipFactor);
        SetLevel(owned.curLv, HeldGreen);
        SetChips(owned.curChip, need, HeldGreen);
    }

    /// <summary>Shows the card's face: rarity background, picture, name in the rarity's colour; grey for an unowned card.</summary>
    public void ShowFace(CardConfig config, bool grey)
    {
        Config = config;
        Bg?.Sprite = CardSprites.Background(config.type, grey);
        Icon?.Sprite = CardSprites.Icon(config.id, grey);
        LvBg?.Color = grey ? CardSprites.Hex(CardSystem.GrayColor) : CardSprites.ByRarity(CardSystem.ColorLvBgStrings, config.type);
        if (NameText != null)
        {
            NameText.Text = config.name ?? "";
            NameText.Color = grey ? CardSprites.Hex(CardSystem.GrayColor) : CardSprites.ByRarity(CardSystem.ColorNameStrings, config.type);
        }
    }

    public void SetLevel(int level, Color colour)
    {
        if (LvText != null)
        {
            LvText.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LvText.Color = colour;
        }
    }

    /// <summary>The chip count over the need and the bar at their ratio.</summary>
    public void SetChips(int chips, int need, Color colour)
    {
        if (ChipText != null)
        {
            ChipText.Text = CardTexts.Chips(chips, need);
            ChipText.Color = colour;
        }

        Slider?.Value = need > 0 ? chips / (float)need : 0f;
    }

    /// <summary>Shows the face or the back; the back hides the name, badge and bar with the face.</summary>
    public void ShowBack(bool back)
    {
        Face?.SetActive(!back);
        Back?.Node.SetActive(back);
    }
}
