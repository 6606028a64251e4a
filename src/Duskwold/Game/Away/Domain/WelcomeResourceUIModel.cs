namespace Duskwold.Game.Away.Domain;

/// <summary>One resource's row on the welcome-back screen.</summary>
public sealed class WelcomeResourceUIModel(string currencyType, double produced, double consumed, double stolen, double currentAmount)
{
    public string CurrencyType { get; } = currencyType;

    public double GeneratedAmount { get; } = produced;

    public double ConsumedAmount { get; } = consumed;

    /// <summary>Produced minus consumed.</summary>
    public double FinalConsumedAmount => GeneratedAmount - ConsumedAmount;

    public double StolenAmount { get; } = stolen;

    /// <summary>What closing the screen credits: produced minus consumed minus stolen (a loss when below 0).</summary>
    public double NetAmount => GeneratedAmount - ConsumedAmount - StolenAmount;

    public eWelcomeResourceState ResourceState => FinalConsumedAmount < 0 ? eWelcomeResourceState.LOSSES : eWelcomeResourceState.PROFIT;

    /// <summary>With a loss, the stock now plus what was produced; otherwise produced minus consumed.</summary>
    public double InitialValue => FinalConsumedAmount < 0 ? currentAmount + GeneratedAmount : FinalConsumedAmount;
}
