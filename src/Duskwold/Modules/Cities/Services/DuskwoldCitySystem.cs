/*
 * Answers questions about the loaded city from its static row and keeps the last non-event city
 * that was loaded. The row lookups go through FindRow, which yields null for an unknown id, so
 * each property chooses its own fallback. LoadCityInternal first updates CurrentNormalCity and
 * then reports that city's level to the quests, so a visit to an event city reports the level of
 * the normal city remembered before it.
 */
using Duskwold.Server.Configuration;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Engine.Injection;

namespace Duskwold.Modules.Cities.Services;

/// <summary>The game's cities: remembers the player's normal city while an event city is visited, and tells the quests
/// the number of the normal city each time a city loads.</summary>
public sealed class DuskwoldCitySystem : CitySystem, IDuskwoldCitySystem
{
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;

    public CityController? CurrentNormalCity { get; private set; }

    public bool IsCurrentCityEvent
    {
        get
        {
            // No city is loaded between two scenes, so the question is answered with false and
            // logged instead of throwing.
            if (CurrentLoadedCity is not { } city)
            {
                _log.Error("Not loaded city, this could happen when scenes are changing");
                return false;
            }
            if (FindRow(city.Id) is { } row) return row.is_event;
            _log.Error("Could not find IDuskwoldCityStaticModel for id = " + city.Id);
            return false;
        }
    }

    /// <summary>
    /// Without a loaded city the theme is 0; a loaded city that has no row gives the number of
    /// eBiomeType.Unknown.
    /// </summary>
    public int CurrentCityTheme => CurrentLoadedCity is { } city ? (int)(FindRow(city.Id)?.theme ?? eBiomeType.Unknown) : 0;

    public float CurrentExpectedMultiplier => CurrentLoadedCity is { } city ? FindRow(city.Id)?.expected_multiplier ?? 0 : 0;

    public bool IsCityEvent(string staticId) => FindRow(staticId)?.is_event ?? false;

    public DuskwoldCityGameStaticModel? FindRow(string cityId) => FindCity(cityId)?.Model.staticModel;

    public void SetCurrentNormalCity(string staticId)
    {
        if (FindCity(staticId) is not { } city)
        {
            _log.Error("No CityController for city " + staticId);
            return;
        }
        // An event city leaves the remembered city as it was. A city without a row counts as not
        // an event and is remembered.
        if (IsCityEvent(staticId)) return;
        CurrentNormalCity = city;
    }

    protected override void LoadCityInternal(int cityNumber)
    {
        if (FindCity(cityNumber) is not { } city)
        {
            _log.Error("No CityController for city " + cityNumber);
            return;
        }
        // This must come before the report below, which reads CurrentNormalCity. Example: after a
        // normal city of level 3, loading an event city reports 3 again.
        SetCurrentNormalCity(city.Id);
        if (CurrentNormalCity is { } normal)
        {
            _quests?.SetQuestStatisticIntValue(QuestsConstants.REACH_CITY_ID, normal.Model.level, eStatisticType.Global, false);
        }
    }
}
