/*
 * Holds the poster content as plain data: AdvertScreens.Register walks the array to register one
 * template per entry, and BuildPoster reads an entry's texts, ribbon colour and parts when that
 * template is built. The drawing callbacks are stored as method references, so loading the table
 * draws nothing.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>The campus-life posters the advert layer shows in turn.</summary>
internal static class PosterDesigns
{
    /// <summary>
    /// An entry's index becomes the suffix of its template path, so Library is 0 and Concert is 3;
    /// inserting in the middle renumbers those after it. Design names, and part names within a
    /// design, must be unique because together they key the sprite cache. The numbers of a part are
    /// its centre x and y, size, amount, period and optional phase. NoteB, for example, is centred
    /// at (400, 140), 70 units wide, and bobs by 14 with period 1.5 and phase 0.4. Parts are
    /// created in the order listed.
    /// </summary>
    public static readonly PosterDesign[] All =
    [
        new(
            "Library",
            PosterScenes.Library,
            "Library Week",
            "图书馆阅读周",
            "Borrow three books and take home a free bookmark.",
            "借满三本书，免费领取精美书签。",
            Color.FromHex("#7E8FD6"),
            [
                new("OpenBook", PosterParts.OpenBook, 300f, 250f, 230f, PosterMotion.Bob, 16f, 2.4f),
                new("SparkleA", PosterParts.Sparkle, 190f, 150f, 70f, PosterMotion.Spin, 90f, 1f),
                new("SparkleB", PosterParts.Sparkle, 420f, 120f, 50f, PosterMotion.Pulse, 0.35f, 1.2f, 0.5f),
                new("SparkleC", PosterParts.Sparkle, 400f, 330f, 44f, PosterMotion.Pulse, 0.4f, 1.5f),
            ]),
        new(
            "Sports",
            PosterScenes.Sports,
            "Sports Day is coming!",
            "校园运动会开幕啦！",
            "Run, jump and cheer on the big field this Saturday.",
            "本周六大操场，跑起来、跳起来、喊起来！",
            Color.FromHex("#F05A4E"),
            [
                new("Pennants", PosterParts.Pennants, 500f, 60f, 300f, PosterMotion.Sway, 10f, 3f),
                new("Trophy", PosterParts.Trophy, 260f, 250f, 220f, PosterMotion.Rock, 6f, 2f),
                new("Ball", PosterParts.Ball, 470f, 330f, 110f, PosterMotion.Bob, 40f, 0.9f),
                new("SparkleA", PosterParts.Sparkle, 140f, 170f, 56f, PosterMotion.Pulse, 0.4f, 1.1f),
            ]),
        new(
            "Canteen",
            PosterScenes.Canteen,
            "New at the canteen: spicy noodles",
            "食堂新品：香辣牛肉面",
            "Hot and fresh from the kitchen, every lunchtime.",
            "热气腾腾，每天午饭现做现卖。",
            Color.FromHex("#E8843C"),
            [
                new("Steam", PosterParts.Steam, 250f, 190f, 130f, PosterMotion.Bob, 10f, 1.6f),
                new("Noodles", PosterParts.Noodles, 250f, 320f, 240f, PosterMotion.Pulse, 0.05f, 1.4f),
                new("SparkleA", PosterParts.Sparkle, 400f, 210f, 50f, PosterMotion.Spin, 120f, 1f),
            ]),
        new(
            "Concert",
            PosterScenes.Concert,
            "Spring concert on the lawn",
            "草坪音乐会，春日开唱",
            "Bring a friend and a blanket, Friday at dusk.",
            "周五傍晚，带上朋友和野餐垫来吧！",
            Color.FromHex("#B46CE0"),
            [
                new("Spotlight", PosterParts.Spotlight, 730f, 250f, 300f, PosterMotion.Rock, 14f, 3f),
                new("Guitar", PosterParts.Guitar, 270f, 290f, 220f, PosterMotion.Rock, 8f, 1.6f),
                new("NoteA", PosterParts.Note, 150f, 170f, 90f, PosterMotion.Bob, 18f, 1.8f),
                new("NoteB", PosterParts.Note, 400f, 140f, 70f, PosterMotion.Bob, 14f, 1.5f, 0.4f),
                new("NoteC", PosterParts.Note, 420f, 300f, 60f, PosterMotion.Sway, 12f, 2f, 0.2f),
            ]),
    ];
}
