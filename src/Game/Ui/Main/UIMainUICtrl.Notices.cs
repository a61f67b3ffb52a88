using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Ui.Main;

/// <summary>The left-side notices with their count-downs, and the stack of income and cost bars.</summary>
public sealed partial class UIMainUICtrl
{
    public const string EarnGroupPath = "LeftTop/EarnGroup";
    public const string TimeTextName = "TimeText";
    public const string EarnNumName = "earnnum";
    public const string EarnDesName = "des";

    /// <summary>Canvas units between the tops of two stacked bars.</summary>
    public const float BarStep = 45f;

    /// <summary>Where a notice's panel waits off the left edge.</summary>
    public const float NoticeHiddenX = -200f;

    /// <summary>Where a leaving bar ends, off the left edge.</summary>
    public const float BarGoneX = -400f;

    private const float NoticeInSeconds = 0.6f;
    private const float NoticeOutSeconds = 0.4f;
    private const float BarRiseSeconds = 0.5f;
    private const float BarRiseStagger = 0.1f;
    private const float BarStaySeconds = 2f;
    private const float BarLeaveSeconds = 0.5f;
    private const float Tick = 1f;
    private const float NoticeMoveSeconds = 0.3f;

    /// <summary>Colours of the bars by look.</summary>
    public static readonly IReadOnlyDictionary<UIElement, string> UIColor = new Dictionary<UIElement, string>
    {
        [UIElement.EarnBg_Earn] = "#29B921",
        [UIElement.EarnBg_Cost] = "#F52B35",
    };

    private readonly List<EarnBarInfo> _earnList = [];
    private readonly Queue<EarnBarInfo> _earnPool = new();
    private readonly List<(float Num, string Des)> _waitingBars = [];
    private readonly List<Node> _shownNotices = [];

    /// <summary>The notice objects, one per <see cref="LeftUIName"/> in its order; child 0 is the sliding panel.</summary>
    public List<Node> LeftGOs { get; } = [];

    /// <summary>Template path of one income bar.</summary>
    public string EarnPrefab { get; set; } = "";

    /// <summary>The bars on screen, the top one first.</summary>
    public IReadOnlyList<EarnBarInfo> earnList => _earnList;

    public IReadOnlyCollection<EarnBarInfo> earnPool => _earnPool;

    /// <summary>
    /// Bars on screen at most; a later amount waits for a free place, added to a waiting one of the same caption
    /// and sign, so a crowd of graduations never runs the stack down over the notices below it.
    /// </summary>
    public int ShownBars { get; set; } = int.MaxValue;

    /// <summary>Amounts waiting for a place in the stack, in arrival order.</summary>
    public int WaitingBars => _waitingBars.Count;

    /// <summary>
    /// Where the shown notices stand, in the order they came; a notice that leaves frees its place and the later
    /// ones move up. With no places given every notice keeps its own.
    /// </summary>
    public List<Vector2> NoticeSlots { get; } = [];

    public void OnLeftUIShow(LeftUIName name, int second)
    {
        var notice = LeftGOs[(int)name];
        if (notice.ActiveSelf)
        {
            return;
        }

        notice.SetActive(true);
        _shownNotices.Remove(notice);
        _shownNotices.Add(notice);
        PlaceNotices(notice);
        var panel = Panel(notice);
        panel.KillTweens();
        var rect = panel.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(NoticeHiddenX, 0f);
        MoveX(rect, 0f, NoticeInSeconds);
        var button = panel.GetComponent<Button>();
        if (button != null && name is LeftUIName.GoodNews or LeftUIName.BadNews)
        {
            button.OnClick.AddListener(Characters.SpecialEvents.SpecialEventManager.instance.ShowSEDialog);
        }

        if (button != null && name == LeftUIName.TiYanScene)
        {
            button.OnClick.AddListener(() =>
            {
                EventManager.OnPopUI.BroadCastEvent(Popup_TiYan);
                EventManager.OnLeftUIHide.BroadCastEvent(LeftUIName.TiYanScene);
            });
        }

        StartRoutine(LeftUICutdown(name, second));
    }

    public void OnLeftUIHide(LeftUIName name)
    {
        var notice = LeftGOs[(int)name];
        if (!notice.ActiveSelf)
        {
            return;
        }

        var panel = Panel(notice);
        panel.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        panel.KillTweens();
        var rect = panel.GetComponent<RectTransform>()!;
        Tween.Sequence().Append(MoveX(rect, NoticeHiddenX, NoticeOutSeconds)).AppendCallback(() => OnNoticeGone(notice)).SetTarget(panel);
    }

    /// <summary>Counts a notice down once a second; a guard incident's notice stays while the incident lasts.</summary>
    public IEnumerator LeftUICutdown(LeftUIName name, int totalNum)
    {
        var notice = LeftGOs[(int)name];
        if (name == LeftUIName.AnBaoEvent)
        {
            while (true)
            {
                if (!HasPendingIncident())
                {
                    OnLeftUIHide(name);
                    yield break;
                }

                yield return Wait.Seconds(Tick);
            }
        }

        var label = Panel(notice).Find(TimeTextName)?.GetComponent<Label>();
        label?.Node.SetActive(true);
        label?.Text = TimeUtil.TimeFormatToMinSeconds(totalNum, false);
        while (totalNum > 0)
        {
            yield return Wait.Seconds(Tick);
            totalNum--;
            label?.Text = TimeUtil.TimeFormatToMinSeconds(totalNum, false);
            if (!notice.ActiveSelf)
            {
                yield break;
            }
        }

        // The trial offer ran out while its notice still shows: the time-out comes before the notice leaves.
        if (name == LeftUIName.TiYanScene && notice.ActiveSelf)
        {
            Quadrangle.Game.Trial.ExperienceDataMgr.instance.TiYanTimeOut();
        }

        label?.Node.SetActive(false);
        OnLeftUIHide(name);
    }

    public void OnShowEarnUI(float num, string des)
    {
        if (_earnList.Count >= ShownBars)
        {
            AddWaiting(num, des);
            return;
        }

        var parent = Node.Find(EarnGroupPath);
        if (parent == null)
        {
            return;
        }

        var info = _earnPool.Count > 0 ? _earnPool.Dequeue() : MakeBar(parent);
        if (info == null)
        {
            return;
        }

        _earnList.Add(info);
        var idx = _earnList.Count - 1;
        resetEarnBarAni(info, idx, parent.GetComponent<RectTransform>()!.Size.Y);
        var value = HudText.OneDecimal(num);
        info.bar.Find(EarnDesName)?.GetComponent<Label>()?.Text = TextManager.instance.GetString(des);
        var amount = info.bar.Find(EarnNumName)?.GetComponent<Label>();
        if (num > 0f)
        {
            amount?.Text = "+" + value;
            earnBarAni(info, idx, UIColor[UIElement.EarnBg_Earn]);
            AudioManager.GetInstance()?.PlaySound(SoundName.ShouYiHao, info.bar, false, false);
        }
        else
        {
            amount?.Text = value;
            earnBarAni(info, idx, UIColor[UIElement.EarnBg_Cost]);
        }
    }

    /// <summary>Puts a bar just below the group, at its final distance from the bars above it.</summary>
    public void resetEarnBarAni(EarnBarInfo info, int idx, float parentHeight)
    {
        info.Rect.AnchoredPosition = new Vector2(0f, -parentHeight - (BarStep * idx));
        info.isMoved = false;
    }

    /// <summary>Colours a bar, raises it into place, holds it and slides it away into the pool.</summary>
    public void earnBarAni(EarnBarInfo info, int idx, string colorHex)
    {
        var graphic = info.bar.GetComponent<Graphic>();
        graphic?.Color = Color.FromHex(colorHex).WithAlpha(1f);
        info.tweenPosY = MoveY(info.Rect, -BarStep * idx, BarRiseSeconds).SetDelay(idx * BarRiseStagger).OnComplete(() => OnRisen(info));
    }

    private static Node Panel(Node notice) => notice.Children[0];

    private void AddWaiting(float num, string des)
    {
        for (var i = 0; i < _waitingBars.Count; i++)
        {
            var (waiting, caption) = _waitingBars[i];
            if (caption == des && waiting > 0f == num > 0f)
            {
                _waitingBars[i] = (waiting + num, des);
                return;
            }
        }

        _waitingBars.Add((num, des));
    }

    private void OnNoticeGone(Node notice)
    {
        notice.SetActive(false);
        _shownNotices.Remove(notice);
        PlaceNotices(null);
    }

    /// <summary>Puts each shown notice on its place: the one just shown at once, the others moving there.</summary>
    private void PlaceNotices(Node? arriving)
    {
        for (var i = 0; i < _shownNotices.Count && i < NoticeSlots.Count; i++)
        {
            var notice = _shownNotices[i];
            var rect = notice.GetComponent<RectTransform>();
            if (rect == null || rect.AnchoredPosition == NoticeSlots[i])
            {
                continue;
            }

            notice.KillTweens();
            if (notice == arriving)
            {
                rect.AnchoredPosition = NoticeSlots[i];
            }
            else
            {
                Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, NoticeSlots[i], NoticeMoveSeconds).SetTarget(notice);
            }
        }
    }

    private static ValueTween<Vector2> MoveX(RectTransform rect, float x, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rect.AnchoredPosition with { X = x }, seconds)
            .SetTarget(rect.Node);

    private static ValueTween<float> MoveY(RectTransform rect, float y, float seconds) =>
        Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds).SetTarget(rect.Node);

    private static bool HasPendingIncident()
    {
        foreach (var incident in GameDataManager.instance.GetAnBaoEventDatas(Global.curMapID))
        {
            if (incident.mapId == (int)Global.curMapID)
            {
                return true;
            }
        }

        return false;
    }

    private EarnBarInfo? MakeBar(Node parent)
    {
        var bar = Templates.Instantiate(EarnPrefab, parent);
        return bar == null ? null : new EarnBarInfo(bar);
    }

    /// <summary>A bar has reached its place: it stays two seconds, then slides away into the pool.</summary>
    private void OnRisen(EarnBarInfo info)
    {
        info.isMoved = true;
        Tween.Sequence()
            .AppendInterval(BarStaySeconds)
            .AppendCallback(() => Restack(info))
            .Append(MoveX(info.Rect, BarGoneX, BarLeaveSeconds))
            .SetEase(Engine.Tweens.Ease.InSine)
            .OnComplete(() =>
            {
                info.bar.KillTweens();
                _earnPool.Enqueue(info);
            })
            .SetTarget(info.bar);
    }

    /// <summary>A bar's wait has ended: it leaves the stack and the bars below move up into the freed places.</summary>
    private void Restack(EarnBarInfo leaving)
    {
        _earnList.Remove(leaving);
        if (_waitingBars.Count > 0 && _earnList.Count < ShownBars)
        {
            var (num, des) = _waitingBars[0];
            _waitingBars.RemoveAt(0);
            OnShowEarnUI(num, des);
        }

        for (var i = 0; i < _earnList.Count; i++)
        {
            var bar = _earnList[i];
            var target = -BarStep * i;
            if (bar.isMoved)
            {
                MoveY(bar.Rect, target, BarRiseSeconds);
            }
            else
            {
                var delay = bar.tweenPosY is { IsStarted: false } ? bar.tweenPosY.Delay : 0f;
                var rising = bar;
                bar.tweenPosY?.Kill();
                bar.tweenPosY = MoveY(bar.Rect, target, BarRiseSeconds).SetDelay(delay).OnComplete(() => OnRisen(rising));
            }
        }
    }
}
