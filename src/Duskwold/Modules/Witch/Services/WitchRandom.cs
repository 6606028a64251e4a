using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// The witch's own random stream, from the run's seed: her shuffles and countdowns, drawn at every start, never shift
/// the draws of the village (its villagers, its daily quests), so one seed plays the village the same with or
/// without her.
/// </summary>
public sealed class WitchRandom(RandomSources sources)
{
    private const long Salt = 0x57C4DEC5L;

    public IRandom Stream { get; } = new SeededRandom(sources.Seed ^ Salt);
}
