using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Behaviour;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// An advert prop on the campus (the car, the headmaster): it waits out its cool-down, comes in, can be tapped
/// while it waits on the campus to open its offer, and leaves when the offer closes. It sits on the first child of
/// its template, beside the animator whose clips call it back by name.
/// </summary>
public abstract class AdsBehaviourBase : Component, IAnimationEventReceiver, ITapHandler
{
    /// <summary>The animator's integer parameter that picks what the prop does.</summary>
    public const string StatusParameter = "Status";

    public const string ArriveEvent = "Arrive";
    public const string StartDelayEvent = "StartDelay";

    /// <summary>An event at this time goes at the end of its clip.</summary>
    public const float ClipEnd = -1f;

    private Routine? _delay;

    /// <summary>The template's root object.</summary>
    public Node? go { get; set; }

    /// <summary>The template's root, moved and re-parented as a whole.</summary>
    public Node? tran { get; set; }

    /// <summary>Seconds of game time before the next appearance.</summary>
    public float delayTime { get; set; } = AdsManager.DefaultBaseCd;

    public AdsBehaviourTypeEnum behaviourType { get; set; }

    public Animator? ani { get; set; }

    public string aniArriveName { get; set; } = "";

    public string levelAniName { get; set; } = "";

    public Vector3 startPos { get; set; }

    /// <summary>Start rotation in Euler degrees.</summary>
    public Vector3 startRotation { get; set; }

    /// <summary>The tap target, enabled only while the prop waits on the campus.</summary>
    public TapTarget? collider { get; set; }

    /// <summary>The effect shown while the prop waits on the campus.</summary>
    public Node? arriveParticle { get; set; }

    /// <summary>The prop can be tapped now.</summary>
    public bool IsWaitingForTap => collider is { Enabled: true };

    /// <summary>The placement code of this prop's offer.</summary>
    public int PlacementCode => AdsManager.GetType(behaviourType);

    /// <summary>Sets the prop up under the container, at its start place, with its clip events and first delay.</summary>
    public virtual void Init(Node container)
    {
        tran = Node.Parent;
        go = tran;
        SetWaiting(false);
        if (tran != null)
        {
            tran.SetParent(container, false);
            tran.LocalPosition = startPos;
            tran.LocalEulerAngles = startRotation;
        }

        AddAniEvent();
        FirstSetDelayTime();
    }

    /// <summary>Moves the prop to its start place on the current campus.</summary>
    public abstract void ResetPosition();

    /// <summary>The prop has come in: the heads-up display offers it, and it can be tapped.</summary>
    public virtual void Arrive()
    {
        EventManager.OnAdsArrive.BroadCastEvent(behaviourType);
        SetWaiting(true);
        Log.Info(behaviourType + "Arrive");
    }

    /// <summary>The prop starts to come in.</summary>
    public abstract void PlayIn();

    /// <summary>The offer closed: the prop leaves.</summary>
    public abstract void PlayOut();

    /// <summary>A tap on the waiting prop opens its offer on its page.</summary>
    public virtual void OnSelect()
    {
        if (collider != null)
        {
            collider.Enabled = false;
        }

        var loc = PlacementCode;
        EventManager.OnShowADUI.BroadCastEvent(AdsManager.GetAdsBtnIndex(behaviourType), AdsManager.GetLocalAdRewardFactor(loc, AdsManager.TuningOf(loc)));
        UserBehavior.instance.AppendOpenAdUIBehavior(loc);
    }

    public void OnTap(TapEvent tap)
    {
        if (IsWaitingForTap)
        {
            OnSelect();
        }
    }

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case ArriveEvent:
                Arrive();
                break;
            case StartDelayEvent:
                StartDelay();
                break;
        }
    }

    /// <summary>Takes the cool-down as the next delay when it is a real one.</summary>
    public void ReSetDelayTime(float value)
    {
        if (value > 0f)
        {
            delayTime = value;
        }
    }

    /// <summary>The first delay is the cool-down of the plays counted today; nothing is counted.</summary>
    public void FirstSetDelayTime()
    {
        var loc = PlacementCode;
        ReSetDelayTime(AdsManager.GetLocalAdCd(loc, AdsManager.TuningOf(loc), true));
    }

    /// <summary>Counts down <see cref="delayTime"/> anew; a delay already counting is dropped, so one wait brings one appearance.</summary>
    public void StartDelay()
    {
        StopRoutine(_delay);
        _delay = StartRoutine(Delay(delayTime));
    }

    /// <summary>Waits the given seconds of game time, then comes in.</summary>
    public IEnumerator Delay(float time)
    {
        yield return Wait.Seconds(time);
        Log.Info(behaviourType + "出发");
        PlayIn();
    }

    /// <summary>A delay is counting down.</summary>
    public bool IsDelaying => _delay is { IsRunning: true };

    /// <summary>
    /// Checks that the controller plays a clip of that name; the clips carry their events by name, so a missing
    /// clip means the cycle stops at that step. Returns the clip's length, 0 when it is missing.
    /// </summary>
    protected float AddEvent(Animator? animator, string clipName, string operation, float time)
    {
        var state = animator?.Controller?.GetState(clipName);
        if (state == null)
        {
            Log.Info("没找到" + clipName + "动画");
            return 0f;
        }

        var clip = state.Clip;
        var at = time < 0f ? clip.Length : time;
        foreach (var existing in clip.Events)
        {
            if (existing.Name == operation && Math.Abs(existing.Time - at) < float.Epsilon)
            {
                return clip.Length;
            }
        }

        clip.Event(at, operation);
        animator!.Rebind();
        return clip.Length;
    }

    /// <summary>The car's events: arrival at the end of the arrival clip, the next delay at the end of the leave clip.</summary>
    protected virtual void AddAniEvent()
    {
        AddEvent(ani, aniArriveName, ArriveEvent, ClipEnd);
        AddEvent(ani, levelAniName, StartDelayEvent, ClipEnd);
    }

    /// <summary>Turns the tap target and the arrival effect on or off together.</summary>
    protected void SetWaiting(bool waiting)
    {
        if (collider != null)
        {
            collider.Enabled = waiting;
        }

        arriveParticle?.SetActive(waiting);
    }

    protected void SetStatus(int status) => ani?.SetInteger(StatusParameter, status);

    protected static void PlaySound(SoundName sound, Node? at) => AudioManager.GetInstance().PlaySound(sound, at, false, true);

    protected void PlaceOn(IReadOnlyDictionary<MapID, Vector3> positions)
    {
        var map = Global.curMapID;
        if (tran != null && positions.TryGetValue(map, out var position))
        {
            startPos = position;
            tran.LocalPosition = position;
            tran.LocalEulerAngles = startRotation;
        }
    }
}
