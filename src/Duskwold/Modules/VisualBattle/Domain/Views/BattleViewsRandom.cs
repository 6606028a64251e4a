using Duskwold.Engine.Platform;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>
/// The battle views' own random stream, from the battle's seed: the figures' swing delays and aim points and where
/// the floating numbers jump are drawn from it, never from the simulation's stream, so how many figures a stack
/// shows and what they draw cannot change who wins, while one seed still draws the same pictures.
/// </summary>
public sealed class BattleViewsRandom(RandomSources sources)
{
    private const long Salt = 0x3A7F1C5DL;

    public IRandom Stream { get; } = new SeededRandom(sources.Seed ^ Salt);
}
