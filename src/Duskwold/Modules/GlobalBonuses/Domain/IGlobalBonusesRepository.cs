namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>The "globalBonuses" rows as static models.</summary>
public interface IGlobalBonusesRepository
{
    IEnumerable<IGlobalBonusStaticModel> StaticModels { get; }
}
