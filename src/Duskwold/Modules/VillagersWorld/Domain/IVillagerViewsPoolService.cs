/*
 * Lends villager figures by type and takes them back for reuse.
 */
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Modules.VillagersWorld.Domain;

public interface IVillagerViewsPoolService
{
    VillagerView Spawn(string villagerType);

    void Despawn(VillagerView view);
}
