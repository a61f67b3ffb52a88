using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// Owns the advert props, the car and the headmaster, under a container that outlives every campus: it starts
/// their cycles once the campus is ready, moves them to each new campus, and sends a prop away when its offer closes.
/// </summary>
public sealed partial class AdsManager : MonoSingleton<AdsManager>
{
    public const string CarTemplate = "Prefabs/AdsObjs/Cars/VCAR1";
    public const string SchoolMasterTemplate = "Prefabs/AdsObjs/SchoolMasters/XiaoZhang";
    public const string ContainerName = "adsVehicleContent";

    /// <summary>Seconds between two looks at whether the campus is ready.</summary>
    public const float CheckInterval = 0.5f;

    /// <summary>The guide during which the headmaster comes in at once.</summary>
    private const int HeadmasterGuide = 3;

    private readonly List<IRelease> _subscriptions = [];
    private Node? adsVehicleContent;
    private AdsCar? _adsCar;
    private AdsSchoolMaster? _adsSchoolMaster;

    /// <summary>The car, loaded on first use; null when its template is not registered.</summary>
    public AdsCar? adsCar => _adsCar.IsAlive() ? _adsCar : _adsCar = LoadPrefab<AdsCar>(CarTemplate);

    /// <summary>The headmaster, loaded on first use; null when his template is not registered.</summary>
    public AdsSchoolMaster? adsSchoolMaster => _adsSchoolMaster.IsAlive() ? _adsSchoolMaster : _adsSchoolMaster = LoadPrefab<AdsSchoolMaster>(SchoolMasterTemplate);

    /// <summary>Moves both props to the current campus's start places, whatever they are doing.</summary>
    public void ResetPosition()
    {
        adsCar?.ResetPosition();
        adsSchoolMaster?.ResetPosition();
    }

    /// <summary>Brings a prop in at once.</summary>
    public void PlayAd(AdsBehaviourTypeEnum kind)
    {
        switch (kind)
        {
            case AdsBehaviourTypeEnum.Schoolmaster:
                adsSchoolMaster?.PlayIn();
                break;
            case AdsBehaviourTypeEnum.Car:
                adsCar?.PlayIn();
                break;
        }
    }

    protected override void Init()
    {
        base.Init();
        if (!adsVehicleContent.IsAlive())
        {
            adsVehicleContent = new Node(ContainerName);
            adsVehicleContent.DontDestroyOnLoad();
        }

        // The props' offers show a rewarded advert, so one starts loading now rather than when the first offer opens.
        AdManager.GetInstance();
        adsCar?.Init(adsVehicleContent);
        adsSchoolMaster?.Init(adsVehicleContent);
        _subscriptions.Add(EventManager.OnAdsClose.Subscribe(OnAdsClose));
    }

    protected override void Start() => StartRoutine(ChackAds());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var subscription in _subscriptions)
        {
            subscription.Release();
        }

        _subscriptions.Clear();
        Node.Destroy(adsVehicleContent);
    }

    private void OnAdsClose(AdsBehaviourTypeEnum kind)
    {
        switch (kind)
        {
            case AdsBehaviourTypeEnum.Schoolmaster:
                adsSchoolMaster?.PlayOut();
                break;
            case AdsBehaviourTypeEnum.Car:
                adsCar?.PlayOut();
                break;
        }
    }

    /// <summary>Once the campus is ready, starts both props' first delays.</summary>
    private IEnumerator ChackAds()
    {
        while (!(Global.IsLoadDone && World.GameManager.IsInit))
        {
            yield return Wait.Seconds(CheckInterval);
        }

        // While a guide runs the props wait, except that the third guide brings the headmaster in at once.
        var headmasterIn = false;
        while (GuideManager.IsGuideRunning && !headmasterIn)
        {
            if (GameDataManager.instance.GetGuideStepId() == HeadmasterGuide && adsSchoolMaster != null)
            {
                adsSchoolMaster.PlayIn();
                headmasterIn = true;
            }

            yield return Wait.Seconds(CheckInterval);
        }

        adsCar?.StartDelay();
        adsSchoolMaster?.StartDelay();
    }

    private static T? LoadPrefab<T>(string template)
        where T : AdsBehaviourBase
    {
        if (!Templates.Exists(template))
        {
            return null;
        }

        var root = Templates.Instantiate(template);
        var prop = root is { Children.Count: > 0 } ? root.Children[0].GetComponent<T>() : null;
        if (prop == null)
        {
            Log.Error("advert prop template without its prop: " + template);
            Node.Destroy(root);
        }

        return prop;
    }
}
