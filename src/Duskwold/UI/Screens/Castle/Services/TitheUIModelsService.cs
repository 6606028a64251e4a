using Duskwold.Engine.Injection;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>The tithe's models: one line per resource the daily generators pay, times the days.</summary>
public sealed class TitheUIModelsService
{
    [Inject] private IDailyGeneratorsSystem _generators = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;

    /// <summary>
    /// The lines in the order the generators give their resources. Before any village is complete and left behind,
    /// and before any land is won, they pay nothing: the popup then says why its list is empty (collecting it still
    /// closes the day, as a daily quest asks).
    /// </summary>
    public TitheUIModel GetUIModel(int diffTitheDays)
    {
        var rewards = _generators.GetGeneratedResources()
            .Select(r => new TitheResourceUIModel(r.Key, r.Value * diffTitheDays, _currencies.GetCurrencyIcon(r.Key, big: false, outline: false)))
            .ToList();
        var desc = rewards.Count == 0 ? _texts.Get("UI_TITHE_NOTHING_YET", "UI") : _texts.Format("UI_TITHE_DESC", "UI", diffTitheDays);
        return new TitheUIModel(diffTitheDays, desc, rewards);
    }
}
