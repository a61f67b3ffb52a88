namespace Quadrangle.Game.Services.Adverts;

/// <summary>How one layer of an advert poster moves: up and down, side to side, a steady turn, a rocking turn, or a pulse in size.</summary>
public enum PosterMotion
{
    Bob = 0,
    Sway = 1,
    Spin = 2,
    Rock = 3,
    Pulse = 4,
}
