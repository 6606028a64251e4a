using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Effects;
using Duskwold.Modules.FX.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>The look of the world's effects: dust when a build starts, golden sparks when it finishes, smoke and
/// stones when a building falls.</summary>
public sealed class WorldFXTemplates : IFXTemplates
{
    public BurstSettings? Find(string templateName) => templateName switch
    {
        "FX_BuildStarted" => new BurstSettings(WorldSprites.Get("world_smoke"), Count: 10, Duration: 0.9f, Distance: 1.4f, StartScale: 0.8f, EndScale: 1.6f, Seed: 3),
        "FX_BuildFinished" => new BurstSettings(WorldSprites.Get("world_spark"), Count: 14, Duration: 0.7f, Distance: 2f, Color: WorldPalette.KingdomGold, Seed: 5),
        "FX_BuildingDestroyed" => new BurstSettings(WorldSprites.Get("world_rock_1"), Count: 8, Duration: 0.8f, Distance: 1.8f, StartScale: 0.5f, EndScale: 0.2f, Color: Color.White, Seed: 7),
        _ => null,
    };
}
