namespace Quadrangle.Game.Core.Data;

/// <summary>Advert locations that reports name by number.</summary>
public enum AdLocation
{
    TASK = 7,
}
