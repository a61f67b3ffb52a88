using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Game.Ui.PopUp;

/// <content>The campus events' dialogs: one pooled dialog per request, so several can stand open at once.</content>
public sealed partial class PopUpManager
{
    public void OnShowDialog(Dialog.DialogInfoDomain domain)
    {
        var popup = GETPopUI(UIConst.Popup_Dialog);
        var dialog = popup?.Node.GetComponent<Dialog>();
        if (popup == null || dialog == null)
        {
            return;
        }

        dialog.Init(domain);
        showUI(popup);
    }
}
