/*
 * Pairs a generator's model with its unlocked state, both read-only.
 */
namespace Duskwold.Modules.DailyGenerators.Domain;

public interface IDailyGeneratorController
{
    IDailyGeneratorModel Model { get; }

    bool IsUnlocked { get; }
}
