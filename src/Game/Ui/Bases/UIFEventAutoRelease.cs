using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Ui.Bases;

/// <summary>An interface component that keeps the handles of its event subscriptions and releases them all when destroyed.</summary>
public abstract class UIFEventAutoRelease : Component
{
    private readonly List<IRelease> releaseIDList = [];

    /// <summary>The handles kept so far; releasing leaves them in the list.</summary>
    public IReadOnlyList<IRelease> Releases => releaseIDList;

    /// <summary>Keeps a subscription's handle so that it is released with the component.</summary>
    public void AutoRelease(IRelease release) => releaseIDList.Add(release);

    /// <summary>Takes every kept handler off its event, in the order they were kept.</summary>
    public void RemoveAllListener()
    {
        foreach (var release in releaseIDList)
        {
            release.Release();
        }
    }

    protected override void OnDestroy() => RemoveAllListener();
}
