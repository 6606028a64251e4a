/*
 * Keeps one controller per configured hero in a dictionary by id, with a second list sorted for
 * display and a cache that finds the hero seated at a given job. Initialize must run first: Load
 * only fills heroes already in the roster, and Tick, Save and the lookups walk or search that same
 * roster. Assign and Free change a hero's own assignment and the cache together, then tell the
 * events listener. Save compares each hero with its entry of the last save, and Load restores
 * state, seats and skills before it announces the loaded roster.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>The roster (every configured hero, owned or not), its tick, its assignments and its save record.</summary>
public sealed class HeroesSystem(IHeroesRepository repository, DiContainer container, IHeroesFragmentCompensationService compensation)
    : IHeroesSystem
{
    private const int LastVersionWithOldFragments = 6;
    private readonly Dictionary<string, HeroController> _roster = new();
    /// <summary>
    /// Offers the last save's entries one by one while Save walks the roster, so an unchanged hero
    /// costs no new object.
    /// </summary>
    private readonly KeptSaveList<HeroSaveModel> _savedHeroes = new();
    private HeroesSaveModel? _saved;
    private readonly HeroAssignmentsCache _assignments = new();
    private IReadOnlyList<IHeroController> _ordered = [];
    private IHeroesEventsListener? _events;

    public IReadOnlyList<IHeroController> Heroes => _ordered;

    public void Initialize()
    {
        compensation.Initialize();
        _roster.Clear();
        _assignments.Clear();
        var services = container.Instantiate<HeroServices>();
        _events = services.Events;
        foreach (var staticModel in repository.StaticModels)
        {
            // The lambda reads the field when it is called, not now: the sorted list is only
            // assigned after this loop, so passing the list itself would give each hero the old
            // one.
            _roster[staticModel.Id] = new HeroController(new HeroModel(staticModel), services, () => _ordered);
        }
        // A stable sort: equal orders keep the configuration's order.
        _ordered = _roster.Values.OrderBy(hero => hero.Model.StaticModel.Order).ToList<IHeroController>();
    }

    public void Dispose()
    {
        _assignments.Clear();
        foreach (var hero in _roster.Values)
        {
            hero.Dispose();
        }
        _roster.Clear();
        _ordered = [];
        compensation.Dispose();
    }

    public void Tick(float deltaTime)
    {
        foreach (var hero in _roster.Values)
        {
            hero.Tick(deltaTime);
        }
    }

    /// <summary>
    /// The quiet lookup, for callers that expect a miss; Find logs an error for the same case.
    /// </summary>
    public bool TryFind(string id, [NotNullWhen(true)] out IHeroController? hero)
    {
        hero = _roster.GetValueOrDefault(id);
        return hero != null;
    }

    public IHeroController? Find(string id)
    {
        if (_roster.TryGetValue(id, out var hero))
        {
            return hero;
        }
        FrameworkLog.Error("#HEROES# could not find any hero with id = " + id);
        return null;
    }

    public bool TryFindHeroAssignedTo(eHeroAssignment type, string? id, [NotNullWhen(true)] out IHeroController? hero) =>
        _assignments.TryGetValue(type, id, out hero) && hero != null;

    /// <summary>
    /// Seats a hero. A hero moved from one job to another without being freed first leaves its old place: otherwise
    /// the old room would still find it and count its advisor bonus twice.
    /// </summary>
    public bool Assign(string heroId, eHeroAssignment type, string id)
    {
        if (Find(heroId) is not HeroController hero)
        {
            return false;
        }
        // Read before the controller's Assign, which replaces them; afterwards the old place could
        // no longer be found in the cache.
        var oldType = hero.Assignment.AssignmentType;
        var oldId = hero.Assignment.AssignmentId;
        // A refusal returns before the cache or the listener is touched, so the old seat stays
        // listed.
        if (!hero.AssignmentControl.Assign(type, id))
        {
            return false;
        }
        // Moving from room "a" to room "b" under the same type counts as a move, since the ids
        // differ. Seating a hero again where it already sits skips this block, but is still put in
        // the cache and announced below.
        if (oldType != eHeroAssignment.None && (oldType != type || oldId != id))
        {
            RemoveIfHeld(hero, oldType, oldId);
            // The listener hears of the old job before the new one, yet the hero already carries
            // the new assignment here, which is why the old type and id are passed along.
            _events?.OnHeroFreedFromTask(hero, oldType, oldId);
        }
        _assignments.Put(hero, type, id);
        _events?.OnTaskAssignedToHero(hero);
        return true;
    }

    public void Free(string heroId)
    {
        if (Find(heroId) is not HeroController hero)
        {
            return;
        }
        // Kept for the cache and the listener, because Free on the next lines clears the hero's
        // own copy.
        var type = hero.Assignment.AssignmentType;
        var id = hero.Assignment.AssignmentId;
        hero.AssignmentControl.Free();
        RemoveIfHeld(hero, type, id);
        _events?.OnHeroFreedFromTask(hero, type, id);
    }

    /// <summary>
    /// Clears a place only while the cache still names this hero there. Another hero may have been
    /// put in the same place since, and removing by type and id alone would unseat that one.
    /// </summary>
    private void RemoveIfHeld(IHeroController hero, eHeroAssignment type, string? id)
    {
        if (_assignments.TryGetValue(type, id, out var holder) && holder == hero)
        {
            _assignments.Remove(type, id);
        }
    }

    public IHeroStaticModel? FindStaticModel(string id) => repository.Find(id);

    public Dictionary<string, double> GetAndClearCompensatedResources() => compensation.GetAndClearCompensatedResources();

    /// <summary>The roster as saved. A hero's entry of the last save is handed in again while it holds what the hero
    /// would write now, and the last record while every hero's is: the record is compared, not told of changes, so
    /// no way a hero changes can leave it stale.</summary>
    public HeroesSaveModel Save()
    {
        foreach (var hero in _roster.Values)
        {
            // The kept entry is reused only if SavesAs finds it equal, id included, so an entry of
            // another hero is never handed in for this one. Without a kept entry, or with any
            // difference, a new one is built.
            _savedHeroes.Add(_savedHeroes.Next is { } last && SavesAs(hero, last) ? last : Saved(hero));
        }
        var heroes = _savedHeroes.Take(out var same);
        // The same record object comes back when no entry changed, so a caller can tell an
        // unchanged roster by reference.
        return same && _saved is { } record ? record : _saved = new HeroesSaveModel { heroes = heroes };
    }

    /// <summary>
    /// Writes the fields that SavesAs compares and LoadHero reads; a new saved field has to be
    /// added to all three.
    /// </summary>
    private static HeroSaveModel Saved(HeroController hero)
    {
        var model = hero.State;
        return new HeroSaveModel
        {
            id = hero.Id,
            tier = model.Tier,
            level = model.Level,
            healthPercentage = model.HealthPercentage,
            fragments = model.Fragments,
            remainingRestingTime = model.RemainingRestingTime,
            totalRestingTime = model.TotalRestingTime,
            assignmentType = (int)hero.Assignment.AssignmentType,
            assignmentId = hero.Assignment.AssignmentId,
            skills = hero.SkillsControl.Saved(),
        };
    }

    /// <summary>
    /// Mirrors Saved field by field. A field missing here would let a changed hero pass as
    /// unchanged, and its old entry would be saved again.
    /// </summary>
    private static bool SavesAs(HeroController hero, HeroSaveModel saved)
    {
        var model = hero.State;
        return saved.id == hero.Id && saved.tier == model.Tier && saved.level == model.Level
            && SavedValues.Same(saved.healthPercentage, model.HealthPercentage)
            && saved.fragments == model.Fragments
            && SavedValues.Same(saved.remainingRestingTime, model.RemainingRestingTime)
            && SavedValues.Same(saved.totalRestingTime, model.TotalRestingTime)
            && saved.assignmentType == (int)hero.Assignment.AssignmentType && saved.assignmentId == hero.Assignment.AssignmentId
            && hero.SkillsControl.SavesAs(saved.skills);
    }

    /// <summary>Restores the roster; values above the configuration's caps are lowered, a health outside 0..1 clamped.</summary>
    public void Load(HeroesSaveModel? saveModel, int persistentModelVersion)
    {
        // Without a record the heroes stay as they are, and neither the compensation nor the
        // loaded event runs.
        if (saveModel == null)
        {
            return;
        }
        foreach (var entry in saveModel.heroes)
        {
            // Ids the configuration no longer has are passed over without a log, and a hero
            // without an entry keeps its present state.
            if (entry?.id == null || !_roster.TryGetValue(entry.id, out var hero))
            {
                continue;
            }
            LoadHero(hero, entry);
        }
        // Runs after the loop because it works on the restored heroes. The bound is inclusive: a
        // version 6 save is compensated, a version 7 save is not.
        if (persistentModelVersion <= LastVersionWithOldFragments)
        {
            compensation.CompensateFragments(Heroes);
        }
        _events?.OnHeroesLoaded(Heroes);
    }

    private void LoadHero(HeroController hero, HeroSaveModel entry)
    {
        var model = hero.State;
        var statics = model.StaticModel;
        // With a MaxTier of 5, a saved 9 becomes 5 and a saved -1 becomes 0; the level follows the
        // same rule with its own cap.
        model.Tier = Math.Clamp(entry.tier, 0, statics.MaxTier);
        model.Level = Math.Clamp(entry.level, 0, statics.MaxLevel);
        // NaN compares false with every bound and would slip through a clamp, so it is replaced by
        // full health first.
        model.SetHealth(float.IsNaN(entry.healthPercentage) ? 1f : entry.healthPercentage);
        model.Fragments = Math.Max(0, entry.fragments);
        model.RemainingRestingTime = Math.Max(0, entry.remainingRestingTime);
        model.TotalRestingTime = Math.Max(0, entry.totalRestingTime);
        // A number that matches no enum member counts as no assignment, so the hero loads
        // unseated.
        var type = Enum.IsDefined((eHeroAssignment)entry.assignmentType) ? (eHeroAssignment)entry.assignmentType : eHeroAssignment.None;
        // Only a seat the hero's controller accepts enters the cache, which keeps the two in
        // agreement. No assignment event is raised here; listeners get the single loaded event at
        // the end of Load.
        if (type != eHeroAssignment.None && hero.AssignmentControl.Assign(type, entry.assignmentId))
        {
            _assignments.Put(hero, type, entry.assignmentId);
        }
        foreach (var skill in entry.skills ?? [])
        {
            if (skill?.id != null)
            {
                hero.SkillsControl.Load(skill.id, skill.level);
            }
        }
        // Comes last, so that it sees the restored tier, level and skill levels together.
        hero.SkillsControl.RefreshUnlockedSkills();
    }
}
