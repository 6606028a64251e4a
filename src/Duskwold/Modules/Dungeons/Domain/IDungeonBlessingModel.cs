namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBlessingModel
{
    IDungeonBlessingStaticModel StaticModel { get; }
}
