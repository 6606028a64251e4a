/*
 * Assembles what the chest screens show from the chests system, the static packs and the current
 * dimension. The methods for opening a chest resolve a chest, and for sold ones a pack, through
 * helpers that log a missing id and return null. The contents and chances methods look the chest
 * up directly and return null without logging. Models that need services pass through Injected,
 * which must run before they are shown.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Chests.UseCases;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Model;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>
/// Builds the chest models and lets the container inject them. The hero cards a chest shows follow the card-reward
/// dimension: the entry at (dimension − 1), kept inside the list.
/// </summary>
public sealed class ChestsUIModelsService : IChestsUIModelsService
{
    public const string Sheet = "CHESTS";
    public const string FallbackChestId = "common";

    [Inject] private DiContainer _container = null!;
    [Inject] private IChestsSystem _chests = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private ChestDimensionUseCases _dimension = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private Log _log = null!;
    [Inject] private Texts? _texts = null;

    /// <summary>
    /// An unknown chest gives an empty name without a log line; a missing text gives the id itself.
    /// "common" is looked up as "UI_CHEST_COMMON_NAME".
    /// </summary>
    public string GetChestNameLocalized(string chestId) =>
        _chests.GetStaticModel(chestId) == null ? "" : _texts?.Get("UI_CHEST_" + chestId.ToUpperInvariant() + "_NAME", Sheet) ?? chestId;

    public IOpenChestUIModel? GetInventoryOpenChestModel(string chestId) =>
        ChestOrLogged(chestId) is { } chest ? Injected(new OpenChestInventoryUIModel(chest)) : null;

    /// <summary>The chest the pack's "extra" names, the common one (after a line) when it names none.</summary>
    public IOpenChestUIModel? GetShopOpenChestModel(string inGameId)
    {
        // An unknown "extra" is logged as an error before the fallback is tried; null comes back
        // only when the pack is missing or "common" is no chest either.
        if (Pack(inGameId) is not { } pack || (ChestOrLogged(pack.extra) ?? _chests.GetChest(FallbackChestId)) is not { } chest)
            return null;
        return Injected(new OpenChestShopUIModel(chest, pack));
    }

    /// <summary>The weekly event's chest is always the event's own, whatever its pack's "extra" says.</summary>
    public IOpenChestUIModel? GetRotatingEventOpenChestModel(int index) =>
        Pack(RotatingEventsUseCases.EventChestInGame) is { } pack && ChestOrLogged(ChestsConstants.ROTATING_EVENT_CHEST_ID) is { } chest
            ? Injected(new OpenChestRotatingEventUIModel(chest, pack, index))
            : null;

    private DuskwoldInGameStaticModel? Pack(string inGameId)
    {
        if (_staticModel.inGames.TryGetValue(inGameId, out var pack))
            return pack;
        _log.Error("could not find inGame with id = " + inGameId);
        return null;
    }

    private IChestController? ChestOrLogged(string chestId)
    {
        if (_chests.GetChest(chestId) is { } chest)
            return chest;
        _log.Error("could not find chest with id = " + chestId);
        return null;
    }

    public IChestContainsUIModel? GetContainsModel(string chestId)
    {
        if (_chests.GetChest(chestId)?.Model.StaticModel.Contains is not { } contains)
            return null;
        // A percentage's position in the list is its rarity's enum value, so the configured order
        // must follow the enum's numbers. ToList builds and injects each row once, here, not at
        // every enumeration.
        var rarities = contains.HeroPercentages.Select((text, index) => (IChestContainsHeroRarityUIModel)Injected(new ChestContainsHeroRarityUIModel((eCollectionCardRarity)index, text))).ToList();
        var amounts = contains.HeroesAmounts;
        // With amounts 3, 5, 8, dimension 2 gives 5, dimension 7 is held at the last entry, 8, and
        // dimension 0 at the first, 3. The empty list is handled apart because Clamp throws when
        // its upper bound, here −1, is below 0.
        var heroes = amounts.Count == 0 ? 0 : amounts[Math.Clamp(_dimension.GetCurrentDimension() - 1, 0, amounts.Count - 1)];
        var items = contains.Items.Select(i => (IChestContainsItemUIModel)Injected(new ChestContainsItemUIModel(i.Category, i.Type, i.Amount))).ToList();
        return new ChestContainsUIModel(new ChestContainsHeroesUIModel(heroes, rarities), items);
    }

    public IChestChancesOfUIModel? GetChancesOfModel(string chestId) =>
        _chests.GetChest(chestId) is { } chest
            ? new ChestChancesOfUIModel(chest.Model.StaticModel.ChancesOf.Select(c => (IChestChanceOfUIModel)Injected(new ChestChanceOfUIModel(c.Type, c.Percentage, c.Amount))).ToList())
            : null;

    public void ForgetChest(IOpenChestUIModel model)
    {
        if (_news.IsNew(model.ChestId))
            _news.Forget(model.ChestId);
    }

    /// <summary>
    /// The id keeps its case here, while ChestsUIService.GetChestIcon lower-cases it and adds no
    /// "_shadow".
    /// </summary>
    public string GetChestIcon(string chestId) => "icon_chest_" + chestId + "_shadow";

    /// <summary>
    /// Returns the same instance it injects, so a model can be built and injected inside one
    /// expression.
    /// </summary>
    private T Injected<T>(T model) where T : notnull
    {
        _container.Inject(model);
        return model;
    }
}
