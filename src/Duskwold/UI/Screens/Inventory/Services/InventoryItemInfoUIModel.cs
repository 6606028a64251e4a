/*
 * Resolves a resource's popup texts from its id each time a property is read, through services
 * that arrive by injection after construction. Until then the name falls back to the id, the
 * amount to a bare "x", and the description and icon to empty texts.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>A held resource's name, description, amount and big icon.</summary>
public sealed class InventoryItemInfoUIModel(string id) : IInventoryItemInfoUIModel
{
    private ICurrencyUIModelsService? _models;
    private ICurrencyService? _currencies;
    private IPrettifierService? _prettifier;
    private Texts? _texts;

    public string Id { get; set; } = id;

    /// <summary>
    /// The key is the upper-cased id plus "_NAME": "key_a" looks up "KEY_A_NAME". Localization is
    /// optional, and without it the raw id is shown.
    /// </summary>
    public string Name => _texts?.Get(Id.ToUpperInvariant() + "_NAME", CurrencyUIModelsService.Sheet) ?? Id;

    public string Description => _models?.GetCurrencyDescription(Id) ?? "";

    public string AmountFormatted => InventoryItemUIModel.xSymbol + (_prettifier?.ToShortNumber(_currencies?.Get(Id) ?? 0, 2) ?? "");

    public string Icon => _models?.GetCurrencyIcon(Id, big: true, outline: false) ?? "";

    [Inject]
    public void OnInject(ICurrencyUIModelsService models, ICurrencyService currencies, IPrettifierService prettifier, [Inject(Optional = true)] Texts? texts) =>
        (_models, _currencies, _prettifier, _texts) = (models, currencies, prettifier, texts);
}
