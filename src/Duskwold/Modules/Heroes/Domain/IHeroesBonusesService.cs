namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The factor of a hero's rest time from the castle's and the heroes' rest bonuses.</summary>
public interface IHeroesBonusesService
{
    float GetHeroRestBonusMultiplier(IHeroController hero);
}
