/*
 * Exposes one gathered blessing of a run through its model, which tells the battles left.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBlessingController
{
    IDungeonBlessingModel Model { get; }
}
