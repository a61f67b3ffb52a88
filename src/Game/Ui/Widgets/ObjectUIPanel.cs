using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// The layer of small widgets over world objects: progress rings, need bars, mood icons, rising amounts and
/// speech bubbles. It keeps them in pools by kind, places each above its object, re-places them when the
/// camera moves, refuses duplicates and too many bubbles, and pools every widget again when its time is over.
/// </summary>
public sealed partial class ObjectUIPanel : Component
{
    /// <summary>Bubbles allowed at once per room type, and where there is no room (-1).</summary>
    public const int BubblesPerRoomType = 2;
    public const int BubblesWithoutRoom = 4;

    /// <summary>Added to a widget's duration before it goes back to its pool.</summary>
    public const float RemoveSlack = 0.1f;

    private static readonly ObjectUIType[] Kinds =
    [
        ObjectUIType.CircleProgress, ObjectUIType.PropertyProgress, ObjectUIType.Expression,
        ObjectUIType.MoneyNum, ObjectUIType.DiamondNum, ObjectUIType.DialogBubble,
    ];

    private static readonly ObjectUIType[] MadeInAdvance =
    [
        ObjectUIType.CircleProgress, ObjectUIType.PropertyProgress, ObjectUIType.Expression,
        ObjectUIType.MoneyNum, ObjectUIType.DialogBubble,
    ];

    private readonly List<IRelease> _releases = [];
    private readonly Dictionary<RectTransform, Routine> _lifetimes = [];
    private Dictionary<ObjectUIType, Queue<RectTransform>> _objUIPool = [];
    private Dictionary<ObjectUIType, List<FollowStruct>> _activeObjUI = [];
    private List<FollowStruct> _removeList = [];
    private RectTransform? _rectTransform;

    /// <summary>Passes of widgets made in advance, one widget of five kinds a pass, one widget a frame.</summary>
    public int InitCirleNum { get; set; } = 10;

    public string circleProgressorPrefab { get; set; } = "";

    public string propertyProgressorPrefab { get; set; } = "";

    public string expressionPrefab { get; set; } = "";

    public string moneyNumPrefab { get; set; } = "";

    public string diamondNumPrefab { get; set; } = "";

    public string dialogBubblePrefab { get; set; } = "";

    /// <summary>Idle widgets by kind, oldest first.</summary>
    public IReadOnlyDictionary<ObjectUIType, Queue<RectTransform>> Pools => _objUIPool;

    /// <summary>Shown widgets by kind, in the order they were shown.</summary>
    public IReadOnlyDictionary<ObjectUIType, List<FollowStruct>> Shown => _activeObjUI;

    /// <summary>Shows a widget over <paramref name="followTrans"/>, unless a rule refuses it.</summary>
    public void OnShowObjUI(Node followTrans, ObjUIParameter para)
    {
        var kind = para.UIType;
        if (!_activeObjUI.TryGetValue(kind, out var shown))
        {
            return;
        }

        if (para is DialogBubbleParameter bubble && GetDialogCountsByType(bubble.roomType) >= BubbleLimit(bubble.roomType))
        {
            return;
        }

        if (IsHaveUIShowingAboutFollow(followTrans, kind))
        {
            if (kind is ObjectUIType.Expression or ObjectUIType.DialogBubble)
            {
                return;
            }

            RemoveObjUIByType(followTrans, kind);
        }

        var ui = TakeIdle(kind) ?? Make(para.GetPrefab(this), kind);
        if (ui == null)
        {
            return;
        }

        ui.Node.SetActive(true);
        SetUIFollowObj(ui, followTrans, kind);
        para.SetAni(ui.Node);
        var entry = new FollowStruct(followTrans, ui);
        shown.Add(entry);
        var lifetime = StartRoutine(kind switch
        {
            ObjectUIType.Expression => ExpressionLoop(entry, (ExpressionParameter)para),
            ObjectUIType.PropertyProgress => PropertyChange(entry, (PropertyProgressParameter)para),
            _ => DelayedRemoval(entry, para.Duration),
        });
        if (lifetime.IsRunning)
        {
            _lifetimes[ui] = lifetime;
        }
    }

    /// <summary>Puts the widget above the object, as the campus camera sees it; it stays put until the campus is set up.</summary>
    public void SetUIFollowObj(RectTransform ui, Node obj, ObjectUIType uiType)
    {
        _ = uiType;
        Place(ui, obj, CampusCamera());
    }

    /// <summary>With <see cref="ObjectUIType.Default"/>, whether any widget follows the object; otherwise one of that kind.</summary>
    public bool IsHaveUIShowingAboutFollow(Node followTrans, ObjectUIType uiType)
    {
        foreach (var (kind, shown) in _activeObjUI)
        {
            if (uiType != ObjectUIType.Default && kind != uiType)
            {
                continue;
            }

            for (var i = 0; i < shown.Count; i++)
            {
                if (shown[i].followTrans == followTrans)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Shown bubbles whose second child carries the room type as its name.</summary>
    public int GetDialogCountsByType(int roomType)
    {
        if (!_activeObjUI.TryGetValue(ObjectUIType.DialogBubble, out var bubbles))
        {
            return 0;
        }

        var name = roomType.ToString(CultureInfo.InvariantCulture);
        var count = 0;
        foreach (var entry in bubbles)
        {
            var children = entry.UIRectTrans.Node.Children;
            if (children.Count > 1 && children[1].Name == name)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The camera moved: widgets follow their objects again, and those whose object is gone are pooled.</summary>
    public void OnMoveCamera()
    {
        _removeList.Clear();
        var camera = CampusCamera();
        foreach (var shown in _activeObjUI.Values)
        {
            foreach (var entry in shown)
            {
                if (entry.followTrans.IsAlive())
                {
                    Place(entry.UIRectTrans, entry.followTrans, camera);
                }
                else
                {
                    _removeList.Add(entry);
                }
            }
        }

        foreach (var entry in _removeList)
        {
            RemoveObjUI(entry.UIRectTrans.Node);
        }

        _removeList.Clear();
    }

    protected override void Awake()
    {
        _objUIPool = [];
        _activeObjUI = [];
        _removeList = [];
        _rectTransform = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
        _releases.Add(EventManager.OnShowObjUI.Subscribe(OnShowObjUI));
        _releases.Add(EventManager.RemoveObjUI.Subscribe(RemoveObjUIByFollowRole));
        _releases.Add(EventManager.OnMoveCamera.Subscribe(OnMoveCamera));
        _releases.Add(EventManager.OnResetUI.Subscribe(ResetUI));
        foreach (var kind in Kinds)
        {
            _objUIPool[kind] = new Queue<RectTransform>();
            _activeObjUI[kind] = [];
        }
    }

    /// <summary>Routines run only once the panel is live, so the widgets made in advance start here.</summary>
    protected override void Start() => StartRoutine(Init());

    protected override void OnDestroy()
    {
        foreach (var release in _releases)
        {
            release.Release();
        }

        _releases.Clear();
    }

    /// <summary>The campus's main camera, or the scene's main camera where no campus is loaded.</summary>
    private static Engine.Rendering.Camera? CampusCamera() => GameManager.GetInstance()?.MainCamera ?? Engine.Rendering.Camera.Main;

    private static int BubbleLimit(int roomType) => roomType == -1 ? BubblesWithoutRoom : BubblesPerRoomType;

    private static void StopAnimations(Node widget)
    {
        widget.KillTweens();
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            StopAnimations(children[i]);
        }
    }

    /// <summary>Only once the campus is set up; a point the conversion cannot place leaves the widget where it is.</summary>
    private void Place(RectTransform ui, Node obj, Engine.Rendering.Camera? camera)
    {
        if (!GameManager.IsInit || _rectTransform == null || !obj.IsAlive() || !camera.IsAlive())
        {
            return;
        }

        if (_rectTransform.WorldPointToLocalPoint(camera, obj.Position + Config.ROLE_OFFSET, out var local))
        {
            ui.AnchoredPosition = local;
        }
    }

    private IEnumerator Init()
    {
        for (var i = 0; i < InitCirleNum; i++)
        {
            foreach (var kind in MadeInAdvance)
            {
                var ui = Make(PrefabOf(kind), kind);
                if (ui != null)
                {
                    ui.Node.SetActive(false);
                    _objUIPool[kind].Enqueue(ui);
                }

                yield return Wait.EndOfFrame;
            }
        }
    }

    private string PrefabOf(ObjectUIType kind) => kind switch
    {
        ObjectUIType.CircleProgress => circleProgressorPrefab,
        ObjectUIType.PropertyProgress => propertyProgressorPrefab,
        ObjectUIType.Expression => expressionPrefab,
        ObjectUIType.MoneyNum => moneyNumPrefab,
        ObjectUIType.DiamondNum => diamondNumPrefab,
        ObjectUIType.DialogBubble => dialogBubblePrefab,
        _ => "",
    };

    /// <summary>Builds a widget under the panel: a bubble on top of the others, any other kind below them.</summary>
    private RectTransform? Make(string prefab, ObjectUIType kind)
    {
        var node = Templates.Instantiate(prefab, Node);
        if (node == null)
        {
            return null;
        }

        if (kind == ObjectUIType.DialogBubble)
        {
            node.SetAsLastSibling();
        }
        else
        {
            node.SetSiblingIndex(0);
        }

        var rect = node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
        rect.AnchorMin = _rectTransform!.Pivot;
        rect.AnchorMax = _rectTransform.Pivot;
        return rect;
    }

    private RectTransform? TakeIdle(ObjectUIType kind)
    {
        var pool = _objUIPool[kind];
        while (pool.Count > 0)
        {
            var ui = pool.Dequeue();
            if (ui.IsAlive())
            {
                return ui;
            }
        }

        return null;
    }

    private void Recycle(ObjectUIType kind, List<FollowStruct> shown, int index)
    {
        var ui = shown[index].UIRectTrans;
        shown.RemoveAt(index);
        EndLifetime(ui);
        if (ui.IsAlive())
        {
            _objUIPool[kind].Enqueue(ui);
            ui.Node.SetActive(false);
        }
    }

    /// <summary>
    /// A pooled widget may carry the next request at once, and entries of the same object and widget are equal:
    /// the old lifetime and animations end here, so they never cut the next showing short.
    /// </summary>
    private void EndLifetime(RectTransform ui)
    {
        if (_lifetimes.Remove(ui, out var lifetime))
        {
            lifetime.Stop();
        }

        if (ui.IsAlive())
        {
            StopAnimations(ui.Node);
        }
    }

    /// <summary>One shown widget: the object it follows and its rectangle; it holds while both exist.</summary>
    public readonly record struct FollowStruct(Node followTrans, RectTransform UIRectTrans)
    {
        public static implicit operator bool(FollowStruct follow) => follow.followTrans.IsAlive() && follow.UIRectTrans.IsAlive();
    }
}
