/*
 * Presents one collection as a row of the list, asking the collection's controller, the models
 * service or the texts on each read. Only the banner path is kept.
 */
using System.Globalization;
using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A collection in the list, read through its controller on every access; its banner once found.</summary>
public sealed class CollectionListItemUIModel(ICollectionController collection, ICollectionUIModelsService service, Texts? texts) : ICollectionListItemUIModel
{
    private string? _banner;

    public string Id => collection.Model.StaticModel.Id;

    public string NameLocalized => texts?.Get("COLLECTION_" + Id.ToUpperInvariant() + "_NAME", CollectionUIModelsService.Sheet) ?? Id;

    /// <summary>
    /// Counts the cards that have enough copies for the upgrade, against the total: 4 of 9 reads "4
    /// / 9".
    /// </summary>
    public string ProgressLocalized => string.Format(CultureInfo.InvariantCulture, "{0} / {1}",
        collection.Model.StaticModel.Cards.Count(c => collection.HasEnoughCardsToUpgrade(c.Id)), TotalCards);

    public bool IsUnlocked => collection.IsUnlocked;

    public float CompletionProgress => collection.Progress;

    public int TotalCards => collection.TotalCardsCount;

    /// <summary>
    /// An empty result is kept too, so a lookup that found nothing is not repeated.
    /// </summary>
    public string BannerIcon => _banner ??= service.GetCollectionBannerSprite(Id) ?? "";

    /// <summary>
    /// An unknown collection and one with nothing pending both read as empty.
    /// </summary>
    public string RequirementText => service.GetCollectionRequirementText(Id) ?? "";

    public bool CanUpgrade => collection.CanUpgrade(out _);
}
