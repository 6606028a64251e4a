namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The batch sizes one press of a queue screen cycles through, in the setting's order.</summary>
public interface IQueueElementMultiplierUIModel
{
    IReadOnlyList<int> Multipliers { get; }
}
