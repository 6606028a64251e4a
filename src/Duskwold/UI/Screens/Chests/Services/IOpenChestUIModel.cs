using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>A chest the contents popup shows and opens: with gems (the shop, the weekly event) or with keys (the inventory).</summary>
public interface IOpenChestUIModel
{
    enum eContext
    {
        Unknown = 0,
        Shop = 1,
        Inventory = 2,
        RotatingEvent = 3,
    }

    string Id { get; }

    string ChestId { get; }

    string ChestCurrency { get; }

    string ChestNameLocalized { get; }

    eContext Context { get; }

    /// <summary>The gems of the pack, or the keys the chest needs.</summary>
    int Cost { get; }

    eCollectionCardRarity Rarity { get; }

    Color RarityColor { get; }

    string ChestIcon { get; }
}
