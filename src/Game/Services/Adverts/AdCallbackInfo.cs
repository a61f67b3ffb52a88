namespace Quadrangle.Game.Services.Adverts;

/// <summary>What the advert layer tells about the poster that served an advert: its source, index, price and revenue.</summary>
public readonly record struct AdCallbackInfo(string AdsourceId, int AdsourceIndex, double AdsourcePrice, double PublisherRevenue);
