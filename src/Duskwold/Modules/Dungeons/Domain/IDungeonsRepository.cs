namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonsRepository
{
    IEnumerable<IDungeonStaticModel> StaticModels { get; }

    IDungeonStaticModel? Find(string? id);
}
