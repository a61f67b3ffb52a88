using Quadrangle.Game.Core.App.Travel;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.PopUp;

/// <content>The change of campus: its curtain is told where the player goes, then shown.</content>
public sealed partial class PopUpManager
{
    public void OnShowChangeScene(MapID mapId)
    {
        var popup = GETPopUI(UIConst.Popup_ChangeScene);
        var curtain = popup?.Node.GetComponent<ChangeScene>();
        if (popup == null || curtain == null)
        {
            return;
        }

        curtain.SetNextMap(mapId);
        showUI(popup);
    }
}
