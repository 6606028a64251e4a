using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Chests.UseCases;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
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

    public string GetChestNameLocalized(string chestId) =>
        _chests.GetStaticModel(chestId) == null ? "" : _texts?.Get("UI_CHEST_" + chestId.ToUpperInvariant() + "_NAME", Sheet) ?? chestId;

    public IOpenChestUIModel? GetInventoryOpenChestModel(string chestId)
    {
        if (_chests.GetChest(chestId) is { } chest)
            return Injected(new OpenChestInventoryUIModel(chest));
        _log.Error("could not find chest with id = " + chestId);
        return null;
    }

    public IOpenChestUIModel? GetShopOpenChestModel(string inGameId) => Sold(inGameId, (chest, pack) => new OpenChestShopUIModel(chest, pack));

    public IOpenChestUIModel? GetRotatingEventOpenChestModel(int index) =>
        Sold(RotatingEventsUseCases.EventChestInGame, (chest, pack) => new OpenChestRotatingEventUIModel(chest, pack, index));

    /// <summary>The chest a pack sells for gems, as <paramref name="model"/> makes its screen model.</summary>
    private IOpenChestUIModel? Sold(string inGameId, Func<IChestController, DuskwoldInGameStaticModel, OpenChestBaseUIModel> model)
    {
        if (!_staticModel.inGames.TryGetValue(inGameId, out var pack))
        {
            _log.Error("could not find inGame with id = " + inGameId);
            return null;
        }
        if (_chests.GetChest(pack.extra) is not { } chest)
        {
            _log.Error("could not find chest with id = " + pack.extra);
            chest = _chests.GetChest(FallbackChestId);
        }
        return chest is null ? null : Injected(model(chest, pack));
    }

    public IChestContainsUIModel? GetContainsModel(string chestId)
    {
        if (_chests.GetChest(chestId)?.Model.StaticModel.Contains is not { } contains)
            return null;
        var rarities = contains.HeroPercentages.Select((text, index) => (IChestContainsHeroRarityUIModel)Injected(new ChestContainsHeroRarityUIModel((eCollectionCardRarity)index, text))).ToList();
        var amounts = contains.HeroesAmounts;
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

    public string GetChestIcon(string chestId) => "icon_chest_" + chestId + "_shadow";

    private T Injected<T>(T model) where T : notnull
    {
        _container.Inject(model);
        return model;
    }
}
