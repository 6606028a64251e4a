/*
 * Exposes one hero rarity's chance read-only, with the enum value kept beside its display name and
 * colour.
 */
using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.UI.Screens.Chests.Services;

public interface IChestContainsHeroRarityUIModel
{
    eCollectionCardRarity Rarity { get; }

    string RarityLocalized { get; }

    string PercentageFormatted { get; }

    string RarityIcon { get; }

    Color RarityColor { get; }
}
