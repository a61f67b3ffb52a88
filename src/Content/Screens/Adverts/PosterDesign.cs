using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>One advert poster: its scene, its words in both languages, its ribbon colour and its moving parts.</summary>
internal sealed record PosterDesign(
    string Name,
    Action<IconPen> Scene,
    string HeadlineEn,
    string HeadlineZh,
    string TaglineEn,
    string TaglineZh,
    Color Ribbon,
    PosterPart[] Parts);

/// <summary>A moving part of a poster, placed by its centre in scene units, with its size and motion.</summary>
internal sealed record PosterPart(string Name, Action<IconPen> Draw, float X, float Y, float Size, PosterMotion Motion, float Amount, float Period, float Phase = 0f);
