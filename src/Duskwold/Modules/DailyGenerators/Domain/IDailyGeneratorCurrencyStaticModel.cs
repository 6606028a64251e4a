namespace Duskwold.Modules.DailyGenerators.Domain;

public interface IDailyGeneratorCurrencyStaticModel
{
    string Currency { get; }

    /// <summary>The amount per day, before multipliers.</summary>
    int Amount { get; }
}
