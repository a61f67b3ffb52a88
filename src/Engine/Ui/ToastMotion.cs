/*
 * Update works out scale, height and alpha afresh from _age, so Restart only has to zero that one
 * field. Switching the node off at the end is what lets Toasts.Show pick it for reuse.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>Moves one toast: it pops in, holds, then rises and fades out and parks itself.</summary>
public sealed class ToastMotion : Component
{
    private const float Rise = 60f;
    private const float FadeShare = 0.3f;
    private float _age;

    public Label Label { get; internal set; } = null!;

    internal void Restart() => _age = 0f;

    protected internal override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / Toasts.Seconds, 0f, 1f);
        var rect = Node.GetComponent<RectTransform>()!;
        var group = Node.GetComponent<CanvasGroup>()!;
        var pop = Math.Clamp(_age / UiTheme.ShowSeconds, 0f, 1f);
        var scale = 0.8f + (0.2f * Ease.OutBack(pop));
        Node.LocalScale = new Vector3(scale, scale, 1f);
        // Stays 0 until t reaches 0.7, then climbs to 1; at t 0.85 it is 0.5.
        var fade = Math.Clamp((t - (1f - FadeShare)) / FadeShare, 0f, 1f);
        rect.AnchoredPosition = new Vector2(0f, Rise * Ease.OutCubic(t));
        group.Alpha = Math.Min(pop, 1f - fade);
        if (t >= 1f)
        {
            Node.SetActive(false);
        }
    }
}
