using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Game.Ui.PopUp;

// The card pop-ups that open with data: the reveal of a draw, and the card detail with its records.
public sealed partial class PopUpManager
{
    /// <summary>Fills the reveal with the drawn cards and shows it.</summary>
    public void OnShowDrawCardsUI(string uiName, List<CardConfig> list)
    {
        var popup = GETPopUI(uiName);
        if (popup == null)
        {
            return;
        }

        popup.Node.GetComponent<DrawCards>()?.OnShow(list);
        showUI(popup);
        popup.Node.SetAsLastSibling();
    }

    /// <summary>Hands the card records to the detail pop-up and shows it.</summary>
    public void OnShowCardItemUI(string uiName, List<CardItemStruct> list)
    {
        var popup = GETPopUI(uiName);
        if (popup == null)
        {
            return;
        }

        popup.Node.GetComponent<CardItemMessage>()?.ShowCardMessage(list);
        showUI(popup);
        popup.Node.SetAsLastSibling();
    }
}
