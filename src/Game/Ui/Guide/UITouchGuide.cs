using System.Numerics;
using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.World;
using Delay = Quadrangle.Engine.Routines.Wait;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>
/// Points at a control of the interface, found by a fixed path or as a child of a list; the tap near it
/// presses the control. A control that does not show within about three seconds is skipped.
/// </summary>
public sealed class UITouchGuide : TouchGuide
{
    /// <summary>Failed looks in one phase of the search before the step gives up.</summary>
    public const int MaxAttempts = 30;

    /// <summary>Pixels the control may move under the finger, by a new window size or layout, before the finger follows it.</summary>
    private const float MovedPixels = 2f;

    private UIPathType _uiPathType;
    private UICommentType _uiCommentType;
    private string _parentName = "";
    private string _path = "";
    private int _childIdx;
    private string _childPath = "";
    private float _delayTime;
    private Node? _targetUI;

    public UITouchGuide() => targetType = TouchTargetType.UI;

    public UIPathType PathType => _uiPathType;

    public UICommentType CommentType => _uiCommentType;

    public string ParentName => _parentName;

    public string TargetPath => _path;

    public int ChildIndex => _childIdx;

    public string ChildPath => _childPath;

    public float DelayTime => _delayTime;

    /// <summary>Whether a found object counts as on screen: pop-ups and views by their state, controls when active and enabled.</summary>
    public static bool IsVisible(Node? node)
    {
        if (node == null || !node.IsAlive())
        {
            return false;
        }

        if (node.GetComponent<Popup>() is { } popup)
        {
            return Popups.IsVisible(popup);
        }

        if (node.GetComponent<View>() is { } view)
        {
            return view.IsShown && node.ActiveInHierarchy;
        }

        if (node.GetComponent<Button>() is { } button)
        {
            return button.IsActiveAndEnabled;
        }

        if (node.GetComponent<Toggle>() is { } toggle)
        {
            return toggle.IsActiveAndEnabled;
        }

        return true;
    }

    public override void Parse(string[] data)
    {
        _uiPathType = Enum.TryParse<UIPathType>(GuideFactroy.ReadText(data, 1), out var path) && Enum.IsDefined(path) ? path : UIPathType.Default;
        _uiCommentType = Enum.TryParse<UICommentType>(GuideFactroy.ReadText(data, 2), out var comment) && Enum.IsDefined(comment) ? comment : UICommentType.Default;
        _parentName = GuideFactroy.ReadText(data, 3);
        _path = GuideFactroy.ReadText(data, 4);
        if (data.Length == 6)
        {
            _delayTime = GuideFactroy.ReadFloat(data, 5);
        }
        else if (data.Length == 7)
        {
            _childIdx = GuideFactroy.ReadInt(data, 5);
            _childPath = data[6];
        }
    }

    public override IEnumerator StartUp()
    {
        var restarts = 0;
        while (!_targetUI.IsAlive())
        {
            Log.Info("暂时没找到:_targetUI");
            var outcome = SearchOutcome.Again;
            switch (_uiPathType)
            {
                case UIPathType.Static:
                    yield return SearchStatic(o => outcome = o);
                    break;
                case UIPathType.Dynamic:
                    yield return SearchDynamic(o => outcome = o);
                    break;
                default:
                    yield return Delay.Seconds(PollSeconds);
                    break;
            }

            // A list that never fills, or a step with no way to search, would wait for ever: both end like a failed search.
            if (outcome == SearchOutcome.GiveUp || (outcome == SearchOutcome.Again && ++restarts >= MaxAttempts * 10))
            {
                Log.Warning("Guide control " + _parentName + "/" + _path + " never showed; step skipped");
                Next();
                yield break;
            }
        }

        yield return PlaceFinger();
    }

    /// <summary>
    /// While the step waits for its tap, the finger follows the control: a new window size moves every control, and
    /// a finger left where the control was would wait for a tap that can never land on it.
    /// </summary>
    public override IEnumerator Wait()
    {
        while (IsActive && _targetUI.IsAlive() && GuideManager.HasInstance() && GuideManager.GetInstance().CurrentStep == this)
        {
            if (isFingerMoveEnd && _targetUI.GetComponent<RectTransform>() is { } rect
                && Vector2.Distance(Global.GetCenterPos(rect), targetScreenPos) > MovedPixels)
            {
                Take(_targetUI);
                MoveFinger();
            }

            yield return Delay.Seconds(PollSeconds);
        }
    }

    protected override void trigger()
    {
        switch (_uiCommentType)
        {
            case UICommentType.UIToggle when _targetUI?.GetComponent<Toggle>() is { } toggle:
                toggle.IsOn = true;
                break;
            case UICommentType.UIButton when _targetUI?.GetComponent<Button>() is { } button:
                button.Click();
                break;
            case UICommentType.UILvUpPanelCtrl when _targetUI?.GetComponentInParent<UILvUpPanelCtrl>() is { } drawer:
                drawer.Hide(false);
                break;
        }
    }

    private enum SearchOutcome
    {
        Found,
        Again,
        GiveUp,
    }

    private IEnumerator SearchStatic(Action<SearchOutcome> done)
    {
        if (_delayTime > 0f)
        {
            yield return Delay.Seconds(_delayTime);
        }

        var found = false;
        yield return WaitForParent("Static parentUI暂时没找到:", r => found = r);
        if (!found)
        {
            done(SearchOutcome.GiveUp);
            yield break;
        }

        var attempts = 0;
        var target = FindUnderRoots(Join(_parentName, _path));
        while (!IsVisible(target))
        {
            Log.Info("Static targetUI暂时没找到:" + _parentName + _path);
            if (++attempts >= MaxAttempts)
            {
                done(SearchOutcome.GiveUp);
                yield break;
            }

            yield return Delay.Seconds(PollSeconds);
            target = target.IsAlive() ? target : FindUnderRoots(Join(_parentName, _path));
        }

        yield return Settle(target!);
        Take(target!);
        yield return Delay.Seconds(PollSeconds);
        done(SearchOutcome.Found);
    }

    private IEnumerator SearchDynamic(Action<SearchOutcome> done)
    {
        var found = false;
        yield return WaitForParent("Dynamic parentUI暂时没找到:", r => found = r);
        if (!found)
        {
            done(SearchOutcome.GiveUp);
            yield break;
        }

        var list = FindUnderRoots(Join(_parentName, _path));
        if (list == null || list.Children.Count <= _childIdx)
        {
            yield return Delay.Seconds(PollSeconds);
            done(SearchOutcome.Again);
            yield break;
        }

        var child = list.Children[_childIdx];
        var candidate = string.IsNullOrEmpty(_childPath) ? child : child.Find(_childPath);
        var attempts = 0;
        while (!IsVisible(candidate))
        {
            Log.Info("Dynamic targetUI暂时没找到:" + _childPath);
            if (++attempts >= MaxAttempts)
            {
                done(SearchOutcome.GiveUp);
                yield break;
            }

            yield return Delay.Seconds(PollSeconds);
            candidate = candidate.IsAlive() ? candidate : child.Find(_childPath);
        }

        yield return Settle(candidate!);
        Take(candidate!);
        yield return Delay.Seconds(PollSeconds);
        done(SearchOutcome.Found);
    }

    private IEnumerator WaitForParent(string message, Action<bool> done)
    {
        var attempts = 0;
        var parent = FindUnderRoots(_parentName);
        while (!IsVisible(parent))
        {
            Log.Info(message + _parentName);
            if (++attempts >= MaxAttempts)
            {
                done(false);
                yield break;
            }

            yield return Delay.Seconds(PollSeconds);
            parent = parent.IsAlive() ? parent : FindUnderRoots(_parentName);
        }

        done(true);
    }

    /// <summary>
    /// Waits, briefly, until the control stands where the player will see it: laid out, and no view above it
    /// still sliding or growing in, since the finger reads the position once.
    /// </summary>
    private static IEnumerator Settle(Node target)
    {
        var rect = target.GetComponent<RectTransform>();
        for (var looks = 0; looks < MaxAttempts && rect != null && !IsSettled(rect); looks++)
        {
            yield return Delay.Seconds(PollSeconds);
        }
    }

    private static bool IsSettled(RectTransform rect)
    {
        // A rectangle laid out frames ago may belong to an earlier showing of its pop-up.
        if (rect.LayoutFrame < Engine.Time.FrameCount - 1 || rect.Rect.Width <= 0f)
        {
            return false;
        }

        // A drawer or pop-up that has not finished coming in still holds its controls where the player cannot tap them.
        for (var node = rect.Node; node != null; node = node.Parent)
        {
            if (node.GetComponent<View>() is { } view && (view.IsAnimating || !view.IsShown))
            {
                return false;
            }
        }

        var centre = rect.Rect.Center;
        return centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height;
    }

    /// <summary>Remembers the control and where on the screen it lies.</summary>
    private void Take(Node target)
    {
        _targetUI = target;
        var rect = target.GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        targetScreenPos = Global.GetCenterPos(rect);
        targetTouchRange = MathF.Max(rect.Rect.Width, rect.Rect.Height);
        Log.Info("设置touch屏幕位置:" + targetScreenPos);
    }

    private static string Join(string parent, string path) =>
        path.Length == 0 ? parent : parent + "/" + path.TrimStart('/');

    /// <summary>Finds a path under the master canvas, else under the pop-up layer, where this game keeps its pop-ups.</summary>
    private static Node? FindUnderRoots(string path)
    {
        if (path.Length == 0)
        {
            return null;
        }

        var master = SceneManager.FindRoot(GameManager.MasterCanvasName);
        return master?.Find(path) ?? Popups.Root.Node.Find(path);
    }
}
