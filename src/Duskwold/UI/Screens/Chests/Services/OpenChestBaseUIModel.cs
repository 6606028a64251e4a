/*
 * Gives the open-chest models the values that come from the chest itself and leaves id, context
 * and cost to the subclasses. Id, currency and rarity are read through the controller and need no
 * injection; the icon, name and colour do, and stay empty or white until OnInject has run.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.UI.Framework.Game.Colors;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>What every open-chest model reads from its chest on each access; its name and colour are fixed when injected.</summary>
public abstract class OpenChestBaseUIModel(IChestController chest) : IOpenChestUIModel
{
    private IChestsUIModelsService? _models;

    protected IChestController Chest { get; } = chest;

    public abstract string Id { get; }

    public string ChestId => Chest.Model.StaticModel.Id;

    public string ChestCurrency => Chest.Model.StaticModel.CurrencyType;

    public string ChestNameLocalized { get; private set; } = "";

    public abstract IOpenChestUIModel.eContext Context { get; }

    public abstract int Cost { get; }

    public eCollectionCardRarity Rarity => Chest.Model.StaticModel.Rarity;

    public Color RarityColor { get; private set; } = Color.White;

    public string ChestIcon => _models?.GetChestIcon(ChestId) ?? "";

    [Inject]
    public void OnInject(IColorLibrary colorLibrary, IChestsUIModelsService chestsModelsService)
    {
        _models = chestsModelsService;
        // The key is the card prefix plus the rarity's name in lower case, made with the invariant
        // culture so that the player's language can't change its letters.
        RarityColor = colorLibrary.GetAssociatedColor(DIColorLibraryInstaller.CardRarityPrefix + Rarity.ToString().ToLowerInvariant());
        ChestNameLocalized = chestsModelsService.GetChestNameLocalized(ChestId);
    }
}
