namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>
/// One weather effect of a city as its scene is built: the effect's id (its object's name), how it looks
/// (<see cref="Particles"/>: "rain", "sand", "leaves" or none), its weight in the random choice, how long it plays
/// and how bright the light is while it plays.
/// </summary>
public sealed record ClimateEffectSettings(string Id, string? Particles, int Weight = 1, float MinDuration = 20f, float MaxDuration = 40f, float GlobalLightIntensity = 1f, int ParticleCount = 120);
