/*
 * Wraps a card model for display and reads it on every access, so a kept instance follows the
 * amount held. The service and texts arrive through OnInject after construction; before that the
 * icon is empty and the name is the bare id.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A card the player may hold, read live from its card model.</summary>
public sealed class CollectionCardUIModel(ICollectionCardModel card) : ICollectionCardUIModel
{
    private ICollectionUIModelsService? _service;
    private Texts? _texts;

    public string Id => card.StaticModel.Id;

    public string NameLocalized => CollectionUIModelsService.CardName(_texts, Id);

    public bool HasCards => card.HasCards;

    public string Icon => _service?.GetCardSprite(Id) ?? "";

    public int Amount => card.Amount;

    public string AmountsFormatted => Amount.ToString(CultureInfo.InvariantCulture);

    [Inject]
    public void OnInject(ICollectionUIModelsService service, [Inject(Optional = true)] Texts? texts) => (_service, _texts) = (service, texts);
}
