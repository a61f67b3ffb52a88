using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;
using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>
/// The interface's vector icons: one for every currency and need and one for each button of the main screens.
/// Each is drawn once, on first use, into a sprite, and registered under "Pictures/Icons/" and its name.
/// </summary>
public static class IconKit
{
    /// <summary>Resource folder of the icons.</summary>
    public const string Folder = "Pictures/Icons/";

    /// <summary>Pixels a side: sharp at the largest button size on a 4K screen, small enough to stay cheap.</summary>
    public const int Size = 128;

    private static readonly Dictionary<string, Sprite> Sprites = [];

    // Currencies.
    public const string Money = "Money";
    public const string Diamond = "Diamond";
    public const string Star = "Star";
    public const string StarEmpty = "StarEmpty";
    public const string Earnings = "Earnings";

    // Needs, in the order of StudentPropertyName.
    public const string Clean = "Clean";
    public const string Satiety = "Satiety";
    public const string Mood = "Mood";
    public const string Health = "Health";
    public const string Study = "Study";

    // Buttons of the main screens.
    public const string Map = "Map";
    public const string Build = "Build";
    public const string Statistics = "Statistics";
    public const string Task = "Task";
    public const string Cards = "Cards";
    public const string Students = "Students";
    public const string Staff = "Staff";
    public const string Settings = "Settings";
    public const string Schedule = "Schedule";
    public const string Atlas = "Atlas";
    public const string StarPrivilege = "StarPrivilege";
    public const string DoubleIncome = "DoubleIncome";
    public const string NightToDay = "NightToDay";
    public const string Guard = "Guard";
    public const string GuardPending = "GuardPending";
    public const string Debug = "Debug";
    public const string Graduates = "Graduates";
    public const string Skip = "Skip";
    public const string Advert = "Advert";
    public const string Car = "Car";
    public const string Principal = "Principal";

    // Left-side notices.
    public const string GoodNews = "GoodNews";
    public const string BadNews = "BadNews";
    public const string MoneyBuff = "MoneyBuff";
    public const string SpeedBuff = "SpeedBuff";
    public const string PropertyBuff = "PropertyBuff";
    public const string Trial = "Trial";

    // Star privileges that raise one kind of income.
    public const string FacilityIncome = "FacilityIncome";
    public const string DormIncome = "DormIncome";
    public const string GraduateIncome = "GraduateIncome";

    private static readonly (string Name, Action<IconPen> Draw)[] Drawings =
    [
        (Money, IconDrawings.Money),
        (Diamond, IconDrawings.Diamond),
        (Star, IconDrawings.Star),
        (StarEmpty, IconDrawings.StarEmpty),
        (Earnings, IconDrawings.Earnings),
        (Clean, IconDrawings.Clean),
        (Satiety, IconDrawings.Satiety),
        (Mood, IconDrawings.Mood),
        (Health, IconDrawings.Health),
        (Study, IconDrawings.Study),
        (Map, IconDrawings.Map),
        (Build, IconDrawings.Build),
        (Statistics, IconDrawings.Statistics),
        (Task, IconDrawings.Task),
        (Cards, IconDrawings.Cards),
        (Students, IconDrawings.Students),
        (Staff, IconDrawings.Staff),
        (Settings, IconDrawings.Settings),
        (Schedule, IconDrawings.Schedule),
        (Atlas, IconDrawings.Atlas),
        (StarPrivilege, IconDrawings.StarPrivilege),
        (DoubleIncome, IconDrawings.DoubleIncome),
        (NightToDay, IconDrawings.NightToDay),
        (Guard, IconDrawings.Guard),
        (GuardPending, IconDrawings.GuardPending),
        (Debug, IconDrawings.Debug),
        (Graduates, IconDrawings.Graduates),
        (Skip, IconDrawings.Skip),
        (Advert, IconDrawings.Advert),
        (Car, IconDrawings.Car),
        (Principal, IconDrawings.Principal),
        (GoodNews, IconDrawings.GoodNews),
        (BadNews, IconDrawings.BadNews),
        (MoneyBuff, IconDrawings.MoneyBuff),
        (SpeedBuff, IconDrawings.SpeedBuff),
        (PropertyBuff, IconDrawings.PropertyBuff),
        (Trial, IconDrawings.Trial),
        (FacilityIncome, IconDrawings.FacilityIncome),
        (DormIncome, IconDrawings.DormIncome),
        (GraduateIncome, IconDrawings.GraduateIncome),
    ];

    /// <summary>Every icon name, in catalogue order.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Drawings)
            {
                yield return name;
            }
        }
    }

    /// <summary>The icon of that name; an unknown name is a programming fault.</summary>
    public static Sprite Get(string name)
    {
        if (Sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        foreach (var (known, draw) in Drawings)
        {
            if (known == name)
            {
                sprite = new Sprite(Folder + name, Size, Size, () => Rasterise(draw));
                Sprites[name] = sprite;
                return sprite;
            }
        }

        throw new KeyNotFoundException($"There is no icon named '{name}'.");
    }

    /// <summary>The icon of a student need.</summary>
    public static Sprite Need(StudentPropertyName need) => Get(need switch
    {
        StudentPropertyName.Clean => Clean,
        StudentPropertyName.Satiety => Satiety,
        StudentPropertyName.Mood => Mood,
        StudentPropertyName.Health => Health,
        StudentPropertyName.Study => Study,
        _ => throw new ArgumentOutOfRangeException(nameof(need), need, "A need icon needs one of the five needs."),
    });

    /// <summary>Registers every icon as an asset, drawn when first loaded.</summary>
    public static void Register()
    {
        foreach (var (name, _) in Drawings)
        {
            var key = name;
            Assets.Register(Folder + key, () => Get(key));
        }
    }

    /// <summary>Draws one icon into straight-alpha RGBA pixels.</summary>
    internal static ImageData Rasterise(Action<IconPen> draw)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Size / 100f);
            draw(new IconPen(canvas));
        }

        return new ImageData(Size, Size, bitmap.Bytes);
    }
}
