namespace Quadrangle.Game.Services.Adverts;

/// <summary>The two kinds of advert: a rewarded one a feature offers, and an interstitial the game shows on its own.</summary>
public enum AdvertKind
{
    Rewarded = 0,
    Interstitial = 1,
}
