/*
 * Keeps one model per normal city and answers where each village stands by comparing city levels
 * with the player's current normal city. Initialize builds the models, after which a load sets
 * their chapters; before Initialize and after Dispose there are no villages. UpgradeVillage is the
 * path that moves a chapter on during play, and it carries the change to the scenery, the save,
 * the quests and the screens. Those collaborators are optional, and a missing one is skipped.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Persistence;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;

namespace Duskwold.Modules.PrestigeVillages.Services;

/// <summary>
/// The chain of villages (the normal cities in number order), each with its chapter. Where a village stands is told
/// relative to the player's normal city, so visiting an event city changes nothing. An upgrade moves a completed
/// chapter on by one under the covered screen, with taps blocked while it runs, saves and lets the quests take the
/// new chapter.
/// </summary>
public sealed class PrestigeSystem : IPrestigeSystem, IPrestigeGameService
{
    public const string BlockAllTaps = "#PRESTIGE_UPGRADE#";
    public const float UpgradeZoomFactor = 0.5f;

    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IPrestigeQuestsService _quests = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private DuskwoldGameStaticModel? _gameStaticModel = null;
    [Inject(Optional = true)] private ISelect2dService? _select = null;
    [Inject(Optional = true)] private ISaveService? _save = null;
    [Inject(Optional = true)] private IPrestigeVillageEnvironmentService? _environment = null;
    [Inject(Optional = true)] private ICameraService? _camera = null;
    [Inject(Optional = true)] private IVillageUpgradeScreens? _screens = null;
    [Inject(Optional = true)] private IUpdateQuestsGameService? _questGroups = null;
    [Inject(Optional = true)] private GameCancellationTokenSource? _cancellation = null;

    /// <summary>
    /// True from the start of an upgrade until its cover is gone, so a second call in that time
    /// answers false.
    /// </summary>
    private bool _upgrading;

    /// <summary>
    /// Keyed by city id; null means not initialized or disposed.
    /// </summary>
    private Dictionary<string, PrestigeVillageModel>? _villages;

    /// <summary>
    /// Builds a new list on each read, so changing the chain while walking it is harmless, but the
    /// models in it are the live ones.
    /// </summary>
    public IReadOnlyList<PrestigeVillageModel> Villages => _villages?.Values.ToList() ?? [];

    // Walked without a copy: the tutorial conditions ask for it twice a second.
    public PrestigeVillageModel? CurrentVillage
    {
        get
        {
            if (_villages is null) return null;
            foreach (var village in _villages.Values)
            {
                if (IsCurrent(village.StaticModel.CityId)) return village;
            }
            return null;
        }
    }

    /// <summary>
    /// The last village by ordinal id is dropped before the test, so completing it never allows a
    /// move; a chain of one village always answers false.
    /// </summary>
    public bool CanPrestige => Villages.OrderBy(v => v.StaticModel.CityId, StringComparer.Ordinal).SkipLast(1)
        .Any(v => IsCurrent(v.StaticModel.CityId) && IsCompleted(v.StaticModel.CityId));

    /// <summary>
    /// Builds each village at chapter 0 from its city row, so a save must be loaded afterwards.
    /// Event cities are left out.
    /// </summary>
    public void Initialize()
    {
        _villages = new Dictionary<string, PrestigeVillageModel>(StringComparer.Ordinal);
        var regions = _gameStaticModel?.regionUnlocks?.Values.ToList() ?? [];
        foreach (var city in _cities.Cities.Values.Where(c => !c.Model.staticModel.is_event))
        {
            var row = city.Model.staticModel;
            // City code C01 gives the group C01_QUESTS, the id under which the claimed quests are
            // counted.
            var group = city.CityCode + "_QUESTS";
            // without its group the village's claimed count stays 0, so its chapters never complete
            if (_gameStaticModel is { } configuration && !configuration.questGroups.ContainsKey(group))
            {
                _log.Error("#PRESTIGE# Could not find questgroup " + group + " for prestige with id " + city.CityCode);
            }
            // The population amounts serve as the quests each chapter needs, so their number is
            // also the number of chapters.
            var model = new PrestigeVillageStaticModel(row.id, row.population_amounts, row.size_names, group,
                [.. regions.Where(r => r.city_id == row.id).Select(r => r.id)]);
            _villages[row.id] = new PrestigeVillageModel(model, _quests);
        }
    }

    public void Dispose()
    {
        _villages?.Clear();
        _villages = null;
    }

    public PrestigeVillageModel? Find(string cityId) => _villages?.GetValueOrDefault(cityId);

    public bool IsCurrent(string cityId) => Normal() is { } normal && normal.Id == cityId;

    /// <summary>
    /// Next means exactly one level up: with the normal city at level 3, only a level 4 city
    /// qualifies.
    /// </summary>
    public bool IsNext(string cityId) => Normal() is { } normal && City(cityId) is { } city && city.Model.level == normal.Model.level + 1;

    public bool IsNextAvailable(string cityId) => IsNext(cityId) && Normal() is { } normal && IsCompleted(normal.Id);

    public bool IsCompleted(string cityId)
    {
        if (Normal() is not { } normal || City(cityId) is not { } city) return false;
        // Cities below the player's level count as completed and those above do not, whatever
        // their chapters say; only at the same level do the chapters decide.
        if (city.Model.level != normal.Model.level) return city.Model.level < normal.Model.level;
        return Find(cityId) is { IsLastChapter: true, IsChapterCompleted: true };
    }

    public bool IsLast(string cityId)
    {
        if (City(cityId) is not { } city) return false;
        // Asks the city system directly, because a missing next city is the expected end of the
        // chain and City would log it as an error.
        return _cities.FindCity(city.Model.level + 1) is not { } next || next.Model.staticModel.is_event;
    }

    /// <summary>
    /// The village is picked before the wait, so the upgrade stays with it even if the current
    /// village changes while the screen is being covered.
    /// </summary>
    public async System.Threading.Tasks.Task<bool> UpgradeVillage()
    {
        if (_upgrading || CurrentVillage is not { IsChapterCompleted: true } village)
        {
            return false;
        }
        _upgrading = true;
        _select?.Lock(BlockAllTaps);
        var grown = false;
        try
        {
            // The order matters: the chapter moves first so that the save stores it and the quests
            // refresh against it, and the screens are told last, when all of it is in place.
            void Grow()
            {
                _screens?.HideAllMenusInstantly();
                UpgradeEnvironment(village);
                _save?.Save();
                _questGroups?.RefreshActiveQuestGroups();
                _camera?.ZoomTo(UpgradeZoomFactor, 0f);
                _screens?.OnVillageUpdated();
                grown = true;
            }

            if (_screens != null)
            {
                // Grow runs inside the cover; if the token is cancelled before the screen is
                // covered it does not run, and the answer stays false.
                await _screens.CoverWhile(Grow, _cancellation?.Token ?? CancellationToken.None);
            }
            else
            {
                Grow();
            }
        }
        finally
        {
            // Runs also when the cover or Grow throws, so a failed upgrade leaves neither the flag
            // nor the tap lock behind.
            _upgrading = false;
            // Unlocks only while the filter is still the one set here, so a lock another feature
            // took in the meantime is kept.
            if (_select?.ObjectNameFilter == BlockAllTaps) _select.Unlock();
        }
        return grown;
    }

    /// <summary>The chapter moves on by one (the last chapter stays the last) and its scenery starts to show.</summary>
    public void UpgradeEnvironment(PrestigeVillageModel village)
    {
        // The setter clamps the index, so the scenery is asked for the chapter that really holds.
        village.CurrentChapterIndex++;
        _environment?.UpdateEnvironmentVisuals(village.CurrentChapterIndex);
    }

    public PrestigeVillagesSaveModel GeneratePersistentModel() =>
        new() { prestigeVillages = [.. Villages.Select(v => new PrestigeVillageSaveModel { cityId = v.StaticModel.CityId, chapterIndex = v.CurrentChapterIndex })] };

    /// <summary>
    /// Sets only the chapters of villages that exist, so before Initialize each entry is logged and
    /// skipped; villages without an entry keep their chapter.
    /// </summary>
    public void LoadPersistentModel(PrestigeVillagesSaveModel? saveModel, bool shouldRecalculateEnvironment)
    {
        if (saveModel is null) return;
        foreach (var entry in saveModel.prestigeVillages)
        {
            if (Find(entry.cityId) is not { } village)
            {
                _log.Info("#PRESTIGE# could not find prestige village with id = " + entry.cityId + ", can happen naturally when switching cities");
                continue;
            }
            // The two sources can differ: with needs of 3 and 5 and 3 quests claimed,
            // recalculating gives chapter 0, although the save may hold 1 after an upgrade; a
            // fourth claim gives 1. The setter clamps both, so a saved 9 in a village of 4
            // chapters becomes 3.
            village.CurrentChapterIndex = shouldRecalculateEnvironment ? village.ReCalculateCurrentChapter() : entry.chapterIndex;
        }
    }

    /// <summary>
    /// Null makes the questions that rest on it answer false, and each such call logs the error
    /// again.
    /// </summary>
    private CityController? Normal()
    {
        if (_cities.CurrentNormalCity is { } normal) return normal;
        _log.Error("#PRESTIGE# no current normal city!");
        return null;
    }

    private CityController? City(string cityId)
    {
        if (_cities.FindCity(cityId) is { } city) return city;
        _log.Error("#PRESTIGE# no city with id = " + cityId + "!");
        return null;
    }
}
