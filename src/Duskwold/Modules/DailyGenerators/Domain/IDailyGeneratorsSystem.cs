namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>The kingdom's daily income by currency, from the unlocked city and location generators and their bonuses.</summary>
public interface IDailyGeneratorsSystem
{
    IEnumerable<IDailyGeneratorController> Generators { get; }

    void Initialize();

    void Dispose();

    /// <summary>The per-day amount of one currency over every unlocked generator, extras included.</summary>
    double GetGeneratedAmount(string currency);

    /// <summary>The per-day amount of every currency over every unlocked generator, extras included.</summary>
    IReadOnlyDictionary<string, double> GetGeneratedResources();

    /// <summary>The per-day amounts of one generator, without extras; empty when it is unknown, or locked and not skipped.</summary>
    IReadOnlyDictionary<string, double> GetGeneratedResources(string generatorId, bool skipUnlockedCheck);
}
