/*
 * Turns what a generator yields into icon and text pairs for the UI: the generators system gives
 * the amounts, the prettifier shortens them and the currency models supply the icons.
 * GetDailyResources is an iterator, so nothing is looked up until the result is enumerated, and
 * each new enumeration asks again.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed class DailyGeneratorsUIService : IDailyGeneratorsUIService
{
    public const string PerDayKey = "CM_PER_DAY";

    [Inject] private IDailyGeneratorsSystem _generators = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private Texts? _texts = null;

    public IEnumerable<IDailyResourceUIModel> GetDailyResources(string generatorId)
    {
        foreach (var (currency, amount) in _generators.GetGeneratedResources(generatorId, false))
        {
            // This short text is also the fallback: without localization it is shown alone, with
            // no "per day" wording.
            var value = _prettifier.ToShortNumber(amount, 2);
            // the small outlined icon, as the map's lists of rewards draw a currency
            yield return new DailyResourceUIModel(_currencies.GetCurrencyIcon(currency, big: false, outline: true),
                _texts?.Format(PerDayKey, TimeExtensionsUtil.Sheet, value) ?? value);
        }
    }

    private sealed record DailyResourceUIModel(string Icon, string AmountFormatted) : IDailyResourceUIModel;
}
