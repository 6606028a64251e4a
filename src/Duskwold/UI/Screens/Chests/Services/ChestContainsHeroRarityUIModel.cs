/*
 * Describes the chance of one hero rarity in a chest. The icon name and the percentage are final
 * at construction. The localized name and the colour come with OnInject, and until then they are
 * the enum's own name and white.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Collections.Domain;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Screens.Collections.Services;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>The chance of one hero rarity, written in its colour beside its card picture.</summary>
public sealed class ChestContainsHeroRarityUIModel(eCollectionCardRarity rarity, string percentage) : IChestContainsHeroRarityUIModel
{
    public eCollectionCardRarity Rarity { get; } = rarity;

    public string RarityLocalized { get; private set; } = rarity.ToString();

    public string PercentageFormatted { get; } = percentage;

    public string RarityIcon { get; } = "icon_chest_probabilities_hero_" + rarity.ToString().ToLowerInvariant() + "_outline";

    public Color RarityColor { get; private set; } = Color.White;

    [Inject]
    public void OnInject(IColorLibrary colorLibrary, ICardsUIModelsService cards)
    {
        RarityLocalized = cards.GetRarityLocalized(Rarity);
        // The key is the card rarity prefix plus the lower-case enum name, so renaming an enum
        // member changes both this key and RarityIcon.
        RarityColor = colorLibrary.GetAssociatedColor(DIColorLibraryInstaller.CardRarityPrefix + Rarity.ToString().ToLowerInvariant());
    }
}
