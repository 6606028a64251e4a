using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Carries hero events to saving and to the castle rooms. A change to a seated hero (its level, tier or skills) also
/// reaches its room, so the advisor bonus the village reads follows it in the same frame.
/// </summary>
public sealed class HeroesEventsEmitter(ISaveService save, DiContainer container, IHeroesSystem heroes) : IHeroesEventsListener
{
    private List<IHeroSeatObserver>? _observers;

    private List<IHeroSeatObserver> Observers => _observers ??= container.ResolveAll<IHeroSeatObserver>();

    public void OnHeroUnlocked(IHeroController hero) => save.Save();

    public void OnHeroLeveledUp(IHeroController hero) => NotifyRoomOf(hero);

    public void OnHeroTierUp(IHeroController hero)
    {
        save.Save();
        NotifyRoomOf(hero);
    }

    public void OnHeroSkillLeveledUp(IHeroSkillController skill)
    {
        save.Save();
        if (heroes.Find(skill.Model.StaticModel.HeroId) is { } hero)
        {
            hero.Skills.RefreshUnlockedSkills();
            NotifyRoomOf(hero);
        }
    }

    public void OnHeroFragmentsAdded(IHeroController hero, int amount) => save.Save();

    public void OnTaskAssignedToHero(IHeroController hero) => NotifyRoomOf(hero);

    public void OnHeroFreedFromTask(IHeroController hero, eHeroAssignment type, string? id)
    {
        if (type == eHeroAssignment.CastleRoom && id != null)
        {
            Notify(id);
        }
    }

    public void OnHeroRestingStarted(IHeroController hero) => save.Save();

    public void OnHeroRestingFinished(IHeroController hero, bool hasBeenAccelerated) => save.Save();

    public void OnHeroesLoaded(IReadOnlyList<IHeroController> loaded)
    {
        foreach (var hero in loaded)
        {
            NotifyRoomOf(hero);
        }
    }

    private void NotifyRoomOf(IHeroController hero)
    {
        if (hero.Assignment.AssignmentType == eHeroAssignment.CastleRoom && hero.Assignment.AssignmentId is { } room)
        {
            Notify(room);
        }
    }

    private void Notify(string roomId)
    {
        foreach (var observer in Observers)
        {
            observer.OnSeatedHeroChanged(roomId);
        }
    }
}
