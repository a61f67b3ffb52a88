/*
 * Checks that the special events' tables, dialog template, tap figures and marker fit together,
 * without showing a pop-up or stepping a frame. The constructor resets the runtime and registers
 * the icons, dialog and marker that the tests then instantiate by name. Dispose fails a test
 * during which an error was logged. The table test walks the good and bad events alike, while the
 * marker test changes the shared daylight and compares the ambient light before and after.
 */
using Quadrangle.Content.Effects.SpecialEvents;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.SpecialEvents;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Tests.Screens;

/// <summary>The special events' dialog template, banners and marker against the event tables.</summary>
public sealed class EventDialogTests : IDisposable
{
    public EventDialogTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        IconKit.Register();
        DialogLayout.Register();
        EventMarker.Register();
    }

    public void Dispose()
    {
        // The count is taken before the reset, so it covers only what was logged between the
        // constructor's ResetCounters and here.
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Every_dialog_of_the_tables_has_its_banner_and_every_award_its_icon()
    {
        var tables = GameConfigManager.instance;
        var dialogs = new List<SpecialDialogConfig>();
        foreach (var good in tables.GoodSpecialConfig)
        {
            // Normal and handle are single dialogs, success and fail are lists spread into the
            // same sequence: two successes and three failures give seven records.
            dialogs.AddRange([good.normal!, good.handle!, .. good.success!, .. good.fail!]);
        }

        foreach (var bad in tables.BadSpecialConfig)
        {
            dialogs.AddRange([bad.normal!, bad.handle!, .. bad.success!, .. bad.fail!]);
        }

        var popup = PopupDatabase.Instantiate(UIConst.Popup_Dialog)!;
        var dialog = popup.Node.GetComponent<Dialog>()!;
        foreach (var record in dialogs)
        {
            var banner = Dialog.SpecialBannerFolder + record.imageId;
            Assert.True(Assets.Exists(banner), banner);
            foreach (var award in record.awardList!)
            {
                // The text before the first bar is the award type's number, so "2|50" is looked up
                // as type 2. Text that is not a number throws. The Default type needs no icon.
                var kind = (SpecialAwardType)int.Parse(award.Split('|')[0], System.Globalization.CultureInfo.InvariantCulture);
                Assert.True(kind == SpecialAwardType.Default || dialog.icons.Exists(i => i.type == kind), award);
            }
        }

        // The loop above only asks whether each banner exists; this loads one to check that it
        // really yields a sprite of the expected width.
        var sprite = Assets.Load<Sprite>(Dialog.SpecialBannerFolder + "1")!;
        Assert.Equal(EventBanners.Width, sprite.Width);
    }

    [Fact]
    public void The_dialog_takes_its_turn_in_the_queue_with_its_parts_wired()
    {
        var popup = PopupDatabase.Instantiate(UIConst.Popup_Dialog)!;
        var dialog = popup.Node.GetComponent<Dialog>()!;

        Assert.True(popup.UseQueue);
        Assert.NotNull(dialog.Title);
        Assert.NotNull(dialog.Banner);
        Assert.NotNull(dialog.AwardLine);
        Assert.NotNull(dialog.OkButton);
        Assert.NotNull(dialog.AdIcon);
        // The icon must be a direct child of the button's node, not merely somewhere in the
        // dialog.
        Assert.Same(dialog.AdButton!.Node, dialog.AdIcon.Node.Parent);
    }

    [Theory]
    [InlineData(SpecialEventManager.MarkerTemplate)]
    [InlineData(Game.World.WorldNames.DanceFishTemplate)]
    public void The_figures_catch_taps_from_above_and_answer_with_the_event(string template)
    {
        // People must be registered before the template is instantiated; the other tests here do
        // without them.
        Content.Characters.People.Register();
        var figure = Templates.Instantiate(template, null)!;
        var target = figure.GetComponent<TapTarget>()!;

        Assert.True(target.IsActiveAndEnabled);
        Assert.IsType<TapObject>(target.ResolveHandler());
        // The ray starts 50 units above the origin and points straight down. The figure has no
        // parent and is not moved, so its tap area has to cover the origin seen from above; a miss
        // gives null.
        Assert.NotNull(target.Intersect(new Ray(new System.Numerics.Vector3(0f, 50f, 0f), -System.Numerics.Vector3.UnitY)));
    }

    [Fact]
    public void The_bad_event_marker_is_shaded_as_solid_by_day_and_at_night_glows_at_least_as_bright_as_the_day_lights_it()
    {
        var marker = Templates.Instantiate(SpecialEventManager.MarkerTemplate, null)!;
        var renderers = new List<MeshRenderer>();
        marker.GetComponentsInChildren(renderers, includeInactive: true);
        // Apply changes the shared ambient light, so the noon value has to be read before 23:00 is
        // applied.
        DayLight.Apply(12f);
        var day = Lighting.Ambient;
        DayLight.Apply(23f);
        var night = Lighting.Ambient;

        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            var material = renderer.Material!;
            var solid = Materials.Solid;
            // Tint, emission and both flags are compared as one tuple, so a difference in any of
            // them from the solid material fails.
            Assert.Equal((solid.Tint, solid.Emission, solid.Unlit, solid.Transparent), (material.Tint, material.Emission, material.Unlit, material.Transparent));

            // The glow is added in proportion to the night, so by day the marker is drawn as the scene around it.
            var glow = material.GetColor(MaterialParameters.NightGlow);
            // Each colour channel must hold by itself: with 0.75 by day and 0.25 at night, the
            // glow has to add at least 0.5 in that channel.
            Assert.True(night.R + glow.R >= day.R && night.G + glow.G >= day.G && night.B + glow.B >= day.B, $"{glow} over {night} against {day}");
        }
    }
}
