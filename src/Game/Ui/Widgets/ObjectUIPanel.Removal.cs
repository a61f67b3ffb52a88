using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <content>The ways a shown widget goes back to its pool before, or at, the end of its time.</content>
public sealed partial class ObjectUIPanel
{
    /// <summary>The first shown widget of that kind over the object goes back to its pool.</summary>
    public void RemoveObjUIByType(Node follow, ObjectUIType uiType)
    {
        if (!_activeObjUI.TryGetValue(uiType, out var shown))
        {
            return;
        }

        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].followTrans == follow)
            {
                Recycle(uiType, shown, i);
                return;
            }
        }
    }

    /// <summary>In every kind, the first shown entry equal to <paramref name="follow"/> goes back to its pool.</summary>
    public void RemoveAllObjUIByFollow(FollowStruct follow)
    {
        foreach (var (kind, shown) in _activeObjUI)
        {
            var index = shown.IndexOf(follow);
            if (index >= 0)
            {
                Recycle(kind, shown, index);
            }
        }
    }

    /// <summary>The shown widget <paramref name="objUI"/> stops its animations and goes back to its pool.</summary>
    public void RemoveObjUI(Node objUI)
    {
        foreach (var (kind, shown) in _activeObjUI)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                if (shown[i].UIRectTrans.Node == objUI)
                {
                    StopAnimations(objUI);
                    Recycle(kind, shown, i);
                    return;
                }
            }
        }
    }

    /// <summary>In every kind, the first shown widget that follows the character goes back to its pool.</summary>
    public void RemoveObjUIByFollowRole(Node roleTran)
    {
        foreach (var (kind, shown) in _activeObjUI)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                if (shown[i].followTrans == roleTran)
                {
                    Recycle(kind, shown, i);
                    break;
                }
            }
        }
    }

    /// <summary>A new campus: every shown widget goes back to its pool.</summary>
    public void ResetUI()
    {
        foreach (var (kind, shown) in _activeObjUI)
        {
            var pool = _objUIPool[kind];
            foreach (var entry in shown)
            {
                EndLifetime(entry.UIRectTrans);
                if (entry.UIRectTrans.IsAlive())
                {
                    entry.UIRectTrans.Node.SetActive(false);
                    pool.Enqueue(entry.UIRectTrans);
                }
            }

            shown.Clear();
        }
    }
}
