namespace Duskwold.Modules.Mine.Domain;

/// <summary>How many of each tool the player holds: the amount of the currency named after it.</summary>
public interface IToolAmountService
{
    double GetToolAmount(eToolType type);

    /// <summary>Spends tools; false (and nothing spent) when the player holds fewer.</summary>
    bool UseToolAmount(eToolType type, int amount);
}
