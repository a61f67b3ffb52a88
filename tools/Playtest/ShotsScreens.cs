using Quadrangle.Desktop.Rendering;
using Quadrangle.Desktop.Text;
using Quadrangle.Desktop.Ui;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Income;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
using Raylib_cs;
using SkiaSharp;

namespace Quadrangle.Playtest;

/// <summary>
/// The screens part of the shots verb: the running game on a fully built first campus, drawn by the real renderer
/// with its interface in one language: the HUD as it opens, then every pop-up and panel a player can open from it,
/// each over the campus on its own.
/// </summary>
internal static class ShotsScreens
{
    private const int Seed = 3;
    private const float SettleSeconds = 1.5f;
    private const int Passes = 3;

    /// <summary>An hour and a half of double income: the HUD shows hours and minutes.</summary>
    private const int DoubleIncomeSeconds = 5400;

    private const int NoticeSeconds = 90;
    private const int FeedAmounts = 5;

    /// <summary>What is shown and how it is opened, by the events the HUD's buttons raise.</summary>
    private static readonly (string Name, Action Open)[] Screens =
    [
        ("map", () => Pop(UIConst.Popup_Map)),
        ("schedule", () => Pop(UIConst.Popup_Schedule)),
        ("task", () => Pop(UIConst.Popup_Task)),
        ("setting", () => Pop(UIConst.Popup_Setting)),
        ("double-income", () => Pop(UIConst.Popup_DoubleIncome)),
        ("hud-double-income-running", () => StartDoubleIncome(DoubleIncomeSeconds)),
        ("double-income-running", () => Pop(UIConst.Popup_DoubleIncome)),
        ("offline-profit", () => Pop(UIConst.Popup_OfflineProfit)),
        ("night-to-day", () => Pop(UIConst.Popup_NightToDay)),
        ("card-bag", () => Pop(UIConst.Popup_CardBag)),
        ("card-box", () => Pop(UIConst.Popup_CardBox)),
        ("seven-login", () => Pop(UIConst.Popup_SevenLogin)),
        ("customer-atlas", () => Pop(UIConst.Popup_CustomerAtlas)),
        ("guards", () => Pop(UIConst.Popup_AnBao)),
        ("guard-pending", () => Pop(UIConst.Popup_AnBao_PendingEvent)),
        ("star-privilege", () => Pop(UIConst.Popup_StarPrivilege)),
        ("recruit", () => Pop(UIConst.Popup_ZhaoMu)),
        ("debug", () => Pop(UIConst.Popup_DebugPanel)),
        ("manage-build", () => EventManager.OnShowGuanLiUI.BroadCastEvent(0)),
        ("manage-students", () => EventManager.OnShowGuanLiUI.BroadCastEvent(1)),
        ("manage-stats", () => EventManager.OnShowGuanLiUI.BroadCastEvent(2)),
        ("advert-principal", () => EventManager.OnShowADUI.BroadCastEvent(0, 1f)),
        ("advert-money", () => EventManager.OnShowADUI.BroadCastEvent(1, 1f)),
        ("advert-car", () => EventManager.OnShowADUI.BroadCastEvent(2, 1f)),
        ("drawer-dormitory", () => EventManager.OnShowBagUI.BroadCastEvent(BuildingID.Dormitory, 0, 0, 0)),
        ("drawer-canteen", () => EventManager.OnShowBagUI.BroadCastEvent(BuildingID.Canteen, 0, 0, 0)),

        // Last, as its notices stay a while: every left notice at once over more amounts than the feed shows.
        ("hud-notices", ShowNotices),
    ];

    /// <summary>Writes screen-LANG-NAME.png for the HUD and every screen; false when the game did not come up.</summary>
    public static bool Run(string folder, string language, IModelPictureRenderer pictures)
    {
        var fontPath = FontLocator.Find(File.Exists);
        using var typeface = fontPath == null ? null : SKTypeface.FromFile(fontPath);
        if (typeface == null)
        {
            Console.Error.WriteLine(FontLocator.MissingMessage());
            return false;
        }

        using var metrics = new SkiaFontMetrics(typeface);
        using var atlas = new GlyphAtlas(typeface);
        using var ui = new UiRenderer(atlas, metrics);
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var errors = Log.ErrorCount;
        try
        {
            Application.Language = language;
            UiSystem.Metrics = metrics;
            if (!PlayCampus.StartGame(1, Seed, full: true, data, null))
            {
                return false;
            }

            // The game's start resets the engine's hooks: the interface draws with the real font and pictures.
            UiSystem.Metrics = metrics;
            ModelPictures.Renderer = pictures;
            using var scene = new SceneRenderer();
            PlayCampus.StepFor(SettleSeconds * 2f);
            Shoot(scene, ui, Path.Combine(folder, $"screen-{language}-opening.png"));
            PlayGrowth.CloseAll();
            PlayCampus.StepFor(SettleSeconds);
            Shoot(scene, ui, Path.Combine(folder, $"screen-{language}-hud.png"));
            foreach (var (name, open) in Screens)
            {
                open();
                PlayCampus.StepFor(SettleSeconds);
                Shoot(scene, ui, Path.Combine(folder, $"screen-{language}-{name}.png"));
                PlayGrowth.CloseAll();
                foreach (var popup in new List<Popup>(Popups.Live))
                {
                    Popups.Hide(popup, instant: true);
                }

                PlayCampus.StepFor(SettleSeconds * 0.5f);
            }

            Console.WriteLine($"screens in {language}: {Log.ErrorCount - errors} errors logged");
            return true;
        }
        finally
        {
            Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    private static void Pop(string name) => EventManager.OnPopUI.BroadCastEvent(name);

    private static void ShowNotices()
    {
        foreach (var name in Enum.GetValues<LeftUIName>())
        {
            EventManager.OnLeftUIShow.BroadCastEvent(name, NoticeSeconds);
        }

        for (var i = 0; i < FeedAmounts; i++)
        {
            EventManager.OnShowEarnUI.BroadCastEvent(i % 2 == 0 ? 120f + i : -30f - i, i % 2 == 0 ? TimeManager.IncomeTextKey : TimeManager.WagesTextKey);
        }
    }

    /// <summary>Gives the campus double income, as a watched advert does, so its count-down shows on the HUD.</summary>
    private static void StartDoubleIncome(int seconds)
    {
        GameDataManager.instance.SetDoubleIncomeTime(seconds);
        DoubleIncomeClock.GetInstance().SetTime(false);
    }

    private static void Shoot(SceneRenderer scene, UiRenderer ui, string file)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            ModelPictureRenderer.MakePending(UiSystem.DrawList);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            if (Camera.Main.IsAlive())
            {
                scene.Render();
            }

            ui.Draw(UiSystem.DrawList);

            // The picture is read from the back buffer before the last frame's swap; the frames before it let the
            // renderer make the textures that new pictures and glyphs need.
            if (pass == Passes - 1)
            {
                // The interface's last batch is still in raylib's buffer until the swap would flush it.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
        }

        Console.WriteLine($"{file}: {UiSystem.DrawList.Count} interface commands");
    }
}
