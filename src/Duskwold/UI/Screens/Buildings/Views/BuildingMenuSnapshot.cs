using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// What the building menu shows that the game can change under it: the level and the next step, the crew and the
/// amounts held of the currencies on its bar (costs turn red or white, a wonder's store fills, a converter's inputs
/// run short). Two equal snapshots need no refresh.
/// </summary>
public readonly record struct BuildingMenuSnapshot(int Level, IBuildingLevelUpUIModel.eState State, bool HasEnoughWorkers, double CurrencyTotal)
{
    public static BuildingMenuSnapshot Of(IBuildingLevelUpUIModel? level, IBuildingUIModel building, ICurrencyService? currencies,
        IReadOnlyList<RelevantCurrencyData> shown)
    {
        double total = 0;
        if (currencies != null)
            foreach (var currency in shown)
                total = total * 31 + currencies.Get(currency.CurrencyId);
        return new BuildingMenuSnapshot(level?.CurrentLevel ?? -1, level?.State ?? IBuildingLevelUpUIModel.eState.NotBuilt, building.HasEnoughWorkers, total);
    }
}
