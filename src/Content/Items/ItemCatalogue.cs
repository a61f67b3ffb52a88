using Quadrangle.Content.Items.Cookery;
using Quadrangle.Content.Items.Living;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Content.Items.Workshop;

namespace Quadrangle.Content.Items;

/// <summary>Registers every item shape the game has, once per process.</summary>
public static class ItemCatalogue
{
    public static void RegisterAll()
    {
        LivingItems.Register();
        TeachingItems.Register();
        CookeryItems.Register();
        WorkshopItems.Register();
    }
}
