namespace Duskwold.Modules.Chests.Domain;

/// <summary>One content row of a chest: a category ("collection_card", "arcane", "resource"...), a type and an amount text.</summary>
public interface IChestContainsItemStaticModel
{
    string Category { get; }

    string Type { get; }

    string Amount { get; }
}
