namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonCostItemModel
{
    string CurrencyType { get; }

    /// <summary>A whole number above 0.</summary>
    double Amount { get; }
}
