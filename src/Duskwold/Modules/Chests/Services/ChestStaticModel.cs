/*
 * Holds one converted chest row, filled by ChestsRepository and fixed afterwards by its init-only
 * setters. Required members must be set at construction, while Rarity and RequiredKeys silently
 * take their default of 0.
 */
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed class ChestStaticModel : IChestStaticModel
{
    public required string Id { get; init; }

    public eCollectionCardRarity Rarity { get; init; }

    public required string CurrencyType { get; init; }

    public required string SpinId { get; init; }

    public int RequiredKeys { get; init; }

    public required IChestContainsStaticModel Contains { get; init; }

    public required IReadOnlyList<IChestChanceOfContent> ChancesOf { get; init; }

    public required string BackgroundIconName { get; init; }
}
