using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.Sprites;
using Duskwold.Content.World;
using Duskwold.Engine.Assets;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Icons;
namespace Duskwold.Content.Baking;

/// <summary>
/// The pictures baked with the program: those a new player's start shows and would otherwise paint before play, the
/// first city's ground, its buildings' looks in their first tier, its plots, decorations and weather, the HUD's
/// pictures, the UI kit's pieces and the game's fixed icons (the loading screen and the icons' registration take
/// those before the login). What later play shows (other cities, higher tiers) is still painted when it is first needed.
/// </summary>
public static class StartPictures
{
    /// <summary>Paints every one of them anew, side by side, in a fixed order.</summary>
    public static IReadOnlyList<Sprite> Paint()
    {
        var city = FirstCities.All[0];
        var ground = Enumerable.Range(0, city.ChunksX * city.ChunksY)
            .Select(i => (Func<Sprite?>)(() => GroundPainter.Paint(city, i % city.ChunksX, i / city.ChunksX)));
        var world = CitySceneDefinition.FirstTierLooks(city).Concat(CitySceneDefinition.WorldLooks(city)).Distinct(StringComparer.Ordinal)
            .Select(name => (Func<Sprite?>)(() => WorldSprites.Create(name)));
        var painted = ground.Concat(world).ToArray().AsParallel().AsOrdered().Select(paint => paint()).OfType<Sprite>();
        return [.. painted, .. HudIcons.Paint(), .. UiSprites.Paint(), .. GameSprites.PaintFixed()];
    }
}
