using Quadrangle.Content.Items;
using Quadrangle.Content.Items.Living;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Ui.LvUpPanel;

namespace Quadrangle.Content.Screens.Drawer;

/// <summary>The item pictures of the upgrade drawer: each item's first-level model, rendered once and kept, under its icon name.</summary>
public static class ItemIconPictures
{
    /// <summary>Pixels a side: sharp on a large screen, cheap to render.</summary>
    public const int Size = 192;

    /// <summary>Registers a picture for every item shape; the model is built only when the picture is first drawn.</summary>
    public static void Register()
    {
        LivingItems.Register();
        TeachingItems.Register();
        foreach (var shape in ItemShapes.All)
        {
            var icon = shape.Id.ToString();
            var build = shape.BuildModel;
            Assets.Register<Sprite>(UILvUpPanelCtrl.IconFolder + icon, () =>
                ModelPictures.Get("ItemIcon/" + icon, Size, Size, () => build(1), PictureView.FacingFront));
        }
    }
}
