using Quadrangle.Engine.Resources;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Content.Adverts;

/// <summary>Registers the advert props' templates: the sponsor's van and the headmaster.</summary>
public static class AdvertProps
{
    public static void Register()
    {
        Templates.Register(AdsManager.CarTemplate, AdvertCarModel.Build);
        Templates.Register(AdsManager.SchoolMasterTemplate, SchoolMasterModel.Build);
    }
}
