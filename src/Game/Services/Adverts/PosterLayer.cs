using System.Numerics;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// One moving part of an advert poster. Amount is interface units for bob and sway, degrees for rock, degrees a
/// second for spin and a share of the size for pulse; a cycle lasts Period seconds, shifted by Phase of a cycle.
/// </summary>
public sealed class PosterLayer(RectTransform target, PosterMotion motion, float amount, float period, float phase = 0f)
{
    private Vector2 _home;
    private bool _homeTaken;

    public RectTransform Target { get; } = target;

    public PosterMotion Motion { get; } = motion;

    public float Amount { get; } = amount;

    public float Period { get; } = period;

    public float Phase { get; } = phase;

    /// <summary>Puts the layer where it stands <paramref name="seconds"/> after the poster opened.</summary>
    public void Apply(float seconds)
    {
        if (!_homeTaken)
        {
            _home = Target.AnchoredPosition;
            _homeTaken = true;
        }

        var wave = MathF.Sin(((seconds / Period) + Phase) * MathF.Tau);
        switch (Motion)
        {
            case PosterMotion.Bob:
                Target.AnchoredPosition = _home + new Vector2(0f, Amount * wave);
                break;
            case PosterMotion.Sway:
                Target.AnchoredPosition = _home + new Vector2(Amount * wave, 0f);
                break;
            case PosterMotion.Spin:
                SetRotation((Amount * seconds) + (Phase * 360f));
                break;
            case PosterMotion.Rock:
                SetRotation(Amount * wave);
                break;
            case PosterMotion.Pulse:
                var size = 1f + (Amount * (0.5f + (0.5f * wave)));
                Target.Node.LocalScale = new Vector3(size, size, 1f);
                break;
        }
    }

    private void SetRotation(float degrees)
    {
        if (Target.Node.GetComponent<Image>() is { } image)
        {
            image.Rotation = degrees % 360f;
        }
    }
}
