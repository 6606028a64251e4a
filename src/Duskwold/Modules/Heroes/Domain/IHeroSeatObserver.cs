namespace Duskwold.Modules.Heroes.Domain;

/// <summary>
/// Told when what a castle room's seated hero gives may have changed: a hero seated or freed, or a seated hero
/// levelled, tiered or learnt a skill. The advisors clear the room's cached bonus, the room view redraws its hero.
/// </summary>
public interface IHeroSeatObserver
{
    void OnSeatedHeroChanged(string roomId);
}
