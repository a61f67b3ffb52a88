using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;

namespace Quadrangle.Content.Demo;

/// <summary>A demo object that squashes and springs back when tapped, and says so in the log.</summary>
public sealed class DemoBounce : Component, ITapHandler
{
    private const float Squash = 0.12f;
    private const float Spring = 0.45f;

    public int Taps { get; private set; }

    public void OnTap(TapEvent tap)
    {
        Taps++;
        Log.Info($"Demo tapped {Node.Name} ({Taps})");
        Node.KillTweens(complete: true);
        Node.LocalScale = new Vector3(1f + Squash, 1f - Squash, 1f + Squash);
        Node.TweenLocalScale(Vector3.One, Spring).SetEase(Ease.OutElastic);
    }

    /// <summary>Makes <paramref name="node"/> tappable over its box (in its own space) and bouncy.</summary>
    public static DemoBounce On(Node node, Vector3 center, Vector3 size)
    {
        var target = node.AddComponent<TapTarget>();
        target.Center = center;
        target.Size = size;
        return node.AddComponent<DemoBounce>();
    }
}
