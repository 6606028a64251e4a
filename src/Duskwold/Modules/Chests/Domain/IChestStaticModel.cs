using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Chests.Domain;

/// <summary>A chest kind: the currency that counts it, the spin that rolls it, its keys and what it shows it holds.</summary>
public interface IChestStaticModel
{
    string Id { get; }

    eCollectionCardRarity Rarity { get; }

    /// <summary>The currency whose amount is the number of these chests held (an id ending "_chest").</summary>
    string CurrencyType { get; }

    string SpinId { get; }

    int RequiredKeys { get; }

    IChestContainsStaticModel Contains { get; }

    IReadOnlyList<IChestChanceOfContent> ChancesOf { get; }

    /// <summary>The background of the chest-opening screen for this chest.</summary>
    string BackgroundIconName { get; }
}
