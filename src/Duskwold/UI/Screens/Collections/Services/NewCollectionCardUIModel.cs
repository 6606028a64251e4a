/*
 * Presents a card from its static data alone, so no held card model is needed and the amount is
 * fixed. OnInject brings the service and texts; before it the icon is empty and the name is the
 * id.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A card just won: always held, always one.</summary>
public sealed class NewCollectionCardUIModel(ICollectionCardStaticModel card) : ICollectionCardUIModel
{
    private ICollectionUIModelsService? _service;
    private Texts? _texts;

    public string Id => card.Id;

    public string NameLocalized => CollectionUIModelsService.CardName(_texts, Id);

    public bool HasCards => true;

    public string Icon => _service?.GetCardSprite(Id) ?? "";

    public int Amount => 1;

    public eCollectionCardRarity Rarity => card.Rarity;

    /// <summary>
    /// Carries an "x", where a held card's amount is the bare number.
    /// </summary>
    public string AmountsFormatted => "x1";

    [Inject]
    public void OnInject(ICollectionUIModelsService service, [Inject(Optional = true)] Texts? texts) => (_service, _texts) = (service, texts);
}
