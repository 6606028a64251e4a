/*
 * Tells whether a configured generator may count toward the income now.
 */
namespace Duskwold.Modules.DailyGenerators.Domain;

public interface IDailyGeneratorsUnlockService
{
    bool IsUnlocked(IDailyGeneratorStaticModel generator);
}
