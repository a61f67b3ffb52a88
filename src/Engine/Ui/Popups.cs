using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Shows and hides pop-ups. A pop-up shown with the queue waits while another queued pop-up is up and shows
/// when that one has finished hiding; one shown without the queue opens at once on top.
/// </summary>
public static class Popups
{
    /// <summary>Sort order of the pop-up canvas, above the game's screens.</summary>
    public const int CanvasSortOrder = 100;

    private static readonly List<Popup> LiveList = [];
    private static readonly List<Popup> Waiting = [];
    private static readonly Dictionary<Popup, bool> InstantFlags = [];
    private static RectTransform? _root;
    private static Popup? _front;

    static Popups() => Runtime.OnReset(Reset);

    /// <summary>Every pop-up that exists, shown or not, in the order they were made.</summary>
    public static IReadOnlyList<Popup> Live => LiveList;

    /// <summary>Queued pop-ups waiting for the one in front, first to show first.</summary>
    public static IReadOnlyList<Popup> Queue => Waiting;

    /// <summary>The parent of new pop-ups: a persistent full-screen canvas made on first use, unless set.</summary>
    public static RectTransform Root
    {
        get
        {
            if (_root.IsAlive())
            {
                return _root;
            }

            var node = new Node("Popups");
            node.DontDestroyOnLoad();
            var canvas = node.AddComponent<Canvas>();
            canvas.SortOrder = CanvasSortOrder;
            node.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280f, 800f);
            _root = canvas.RectTransform;
            return _root;
        }
        set => _root = value;
    }

    /// <summary>True when any pop-up is shown or showing.</summary>
    public static bool AnyVisible
    {
        get
        {
            foreach (var p in LiveList)
            {
                if (IsVisible(p))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The queued pop-up now in front, while it is shown.</summary>
    public static Popup? VisibleQueued => _front.IsAlive() && _front.IsShown ? _front : null;

    public static bool IsVisible(Popup? popup) => popup.IsAlive() && popup.IsShown && popup.Node.ActiveInHierarchy;

    /// <summary>True while the pop-up waits in the queue for its turn.</summary>
    public static bool IsWaiting(Popup popup) => Waiting.Contains(popup);

    /// <summary>Shows a pop-up, through the queue or at once, with or without its animation.</summary>
    public static void Show(Popup popup, bool useQueue, bool instant)
    {
        if (useQueue)
        {
            if (_front.IsAlive() && _front != popup && (_front.IsShown || _front.IsAnimating))
            {
                if (!Waiting.Contains(popup))
                {
                    Waiting.Add(popup);
                    InstantFlags[popup] = instant;
                }

                return;
            }

            _front = popup;
        }

        popup.Node.SetAsLastSibling();
        popup.Show(instant);
    }

    /// <summary>Shows a pop-up with its own queue and animation settings.</summary>
    public static void Show(Popup popup) => Show(popup, popup.UseQueue, popup.InstantAnimation);

    /// <summary>Hides a pop-up; one still waiting in the queue just leaves it.</summary>
    public static void Hide(Popup popup, bool instant = false)
    {
        if (Waiting.Remove(popup))
        {
            InstantFlags.Remove(popup);
            return;
        }

        popup.Hide(instant);
    }

    internal static void Register(Popup popup)
    {
        if (!LiveList.Contains(popup))
        {
            LiveList.Add(popup);
        }
    }

    internal static void Unregister(Popup popup)
    {
        LiveList.Remove(popup);
        Waiting.Remove(popup);
        InstantFlags.Remove(popup);
        if (_front == popup)
        {
            _front = null;
            ShowNext();
        }
    }

    internal static void OnHidden(Popup popup)
    {
        if (_front == popup)
        {
            _front = null;
            ShowNext();
        }
    }

    private static void ShowNext()
    {
        while (Waiting.Count > 0)
        {
            var next = Waiting[0];
            Waiting.RemoveAt(0);
            var instant = InstantFlags.Remove(next, out var flag) && flag;
            if (next.IsAlive())
            {
                Show(next, useQueue: true, instant);
                return;
            }
        }
    }

    private static void Reset()
    {
        LiveList.Clear();
        Waiting.Clear();
        InstantFlags.Clear();
        _root = null;
        _front = null;
    }
}
