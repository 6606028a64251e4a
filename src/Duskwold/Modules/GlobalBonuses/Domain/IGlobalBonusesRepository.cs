namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>The "globalBonuses" rows as static models.</summary>
public interface IGlobalBonusesRepository
{
    IEnumerable<IGlobalBonusStaticModel> StaticModels { get; }

    /// <summary>The row of that id; null (logged) when there is none.</summary>
    IGlobalBonusStaticModel? Find(string? id);
}
