using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Progression.Income;

/// <summary>
/// The double-income count-down: every second of play takes one second off every campus's double income and
/// tells the HUD what is left. It lives for the whole game, so it runs whether the double-income pop-up is open
/// or not; it reads the stored time when a campus starts and after a reward, and follows its own count between.
/// </summary>
public sealed class DoubleIncomeClock : MonoSingleton<DoubleIncomeClock>
{
    public const int MAX_DOUBLE_INCOME_TIME = 7200;

    private const float TickSeconds = 1f;
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    private IRelease? _resetEvent;
    private float _dt;

    /// <summary>Seconds of double income left on the current campus, as last read or counted.</summary>
    public int curTime { get; private set; }

    /// <summary>Share of the largest store still left, 0 to 1.</summary>
    public float percent => curTime <= 0 ? 0f : (float)curTime / MAX_DOUBLE_INCOME_TIME;

    /// <summary>Raised after every tick and every fresh read, for a shown pop-up to redraw.</summary>
    public event Action? Changed;

    /// <summary>The HUD's remaining-time text: hours and minutes, minutes and seconds, or seconds; empty at 0.</summary>
    public static string TimeFormat(long seconds)
    {
        if (seconds <= 0)
        {
            return "";
        }

        if (seconds >= SecondsPerHour)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}<Size=16>小时</Size>{1:D2}<Size=16>分</Size>",
                seconds / SecondsPerHour, seconds % SecondsPerHour / SecondsPerMinute);
        }

        if (seconds < SecondsPerMinute)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}<Size=16>秒</Size>", seconds);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:D2}<Size=16>分</Size>{1:D2}<Size=16>秒</Size>",
            seconds / SecondsPerMinute, seconds % SecondsPerMinute);
    }

    /// <summary>Reads the current campus's stored seconds anew and tells the HUD and the income display.</summary>
    public void SetTime(bool isInit)
    {
        curTime = GameDataManager.instance.GetMapData(Global.curMapID).doubleIncomeTime;
        if (isInit)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "双倍收益  剩余时间{0}", curTime));
        }

        EventManager.OnShowDoubleIncomeTime.BroadCastEvent(TimeFormat(curTime));
        EventManager.OnEarnChanged.BroadCastEvent();
        Changed?.Invoke();
    }

    protected override void Init()
    {
        _resetEvent = EventManager.OnResetUI.Subscribe(ResetUI);
    }

    protected override void Start() => SetTime(true);

    protected override void Update()
    {
        if (curTime <= 0)
        {
            return;
        }

        _dt += Time.DeltaTime;
        if (_dt < TickSeconds)
        {
            return;
        }

        _dt = 0f;
        curTime = GameDataManager.instance.ReduceDoubleIncomeTime(1);
        EventManager.OnShowDoubleIncomeTime.BroadCastEvent(TimeFormat(curTime));
        if (curTime <= 0)
        {
            // The doubling has just stopped: the hourly income shown must fall back.
            EventManager.OnEarnChanged.BroadCastEvent();
        }

        Changed?.Invoke();
    }

    protected override void OnDestroy()
    {
        _resetEvent?.Release();
        base.OnDestroy();
    }

    private void ResetUI()
    {
        Log.Info("doubleIncome 执行reset");
        SetTime(true);
    }
}
