using Duskwold.Server.Model;

namespace Duskwold.Playthrough.Shop;

/// <summary>
/// The server gives every player the old shop; a tour plays the new one by the variant the server would give. The
/// variable is set again after each boot and after long play (the login's reply and the periodic refresh of the
/// dynamic data bring the server's own).
/// </summary>
public static class NewShop
{
    public static void Use(CityTour tour) => tour.OnMainThread(() =>
        ((DuskwoldGameDynamicModel)tour.Game<IGameDynamicModel>()!).gameVariables = new Dictionary<string, GameVariableModel>
        {
            ["SHOP_TYPE"] = new() { Name = "SHOP_TYPE", Type = "string", Value = "new" },
        });

    /// <summary>A first hero opens the chests, the keys and the free chest.</summary>
    public static void UnlockHeroes(CityTour tour) =>
        tour.OnMainThread(() => tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!.Heroes.First().ForceSetTier(1));

    /// <summary>Drags either shop's list up, a little at a time, until <paramref name="name"/> can be tapped.</summary>
    public static void DragListTo(CityTour tour, string name)
    {
        for (var i = 0; i < 20 && !tour.CanTap(name); i++)
        {
            tour.Drag(new System.Numerics.Vector2(270f, 700f), new System.Numerics.Vector2(270f, 560f), frames: 20);
            tour.Step(20);
        }
    }
}
