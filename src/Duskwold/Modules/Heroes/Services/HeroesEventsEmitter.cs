using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Carries hero events to saving, to the castle rooms and to the hero screens. A change to a seated hero (its level, tier or skills) also
/// reaches its room, so the advisor bonus the village reads follows it in the same frame.
/// </summary>
public sealed class HeroesEventsEmitter(ISaveService save, DiContainer container, IHeroesSystem heroes) : IHeroesEventsListener
{
    private List<IHeroSeatObserver>? _observers;
    private List<IHeroScreens>? _screens;

    private List<IHeroSeatObserver> Observers => _observers ??= container.ResolveAll<IHeroSeatObserver>();

    private List<IHeroScreens> Screens => _screens ??= container.ResolveAll<IHeroScreens>();

    public void OnHeroUnlocked(IHeroController hero)
    {
        save.Save();
        Screens.ForEach(s => s.OnHeroUnlocked(hero.Id));
    }

    public void OnHeroLeveledUp(IHeroController hero)
    {
        NotifyRoomOf(hero);
        Screens.ForEach(s => s.OnHeroLeveledUp(hero.Id));
    }

    public void OnHeroTierUp(IHeroController hero)
    {
        save.Save();
        NotifyRoomOf(hero);
        Screens.ForEach(s => s.OnHeroTierUp(hero.Id));
    }

    public void OnHeroSkillLeveledUp(IHeroSkillController skill)
    {
        save.Save();
        if (heroes.Find(skill.Model.StaticModel.HeroId) is { } hero)
        {
            hero.Skills.RefreshUnlockedSkills();
            NotifyRoomOf(hero);
        }
        Screens.ForEach(s => s.OnHeroSkillLeveledUp(skill.Model.StaticModel.Id));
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

    public void OnHeroRestingStarted(IHeroController hero)
    {
        save.Save();
        Screens.ForEach(s => s.OnHeroRestChanged(hero.Id));
    }

    public void OnHeroRestingFinished(IHeroController hero, bool hasBeenAccelerated)
    {
        save.Save();
        Screens.ForEach(s => s.OnHeroRestChanged(hero.Id));
    }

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
