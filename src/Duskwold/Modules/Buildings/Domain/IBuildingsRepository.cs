namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The static models of every configured building, made once from the configuration.</summary>
public interface IBuildingsRepository
{
    IReadOnlyCollection<BuildingStaticModel> StaticModels { get; }

    BuildingStaticModel? Find(string id);

    BuildingStaticModel? FindFirstBySubtype(string subtype);
}
