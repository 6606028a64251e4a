/*
 * Passes the upgrade request straight to the prestige system and hands back its task, adding no
 * check here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed class VillageProgressUIService : IVillageProgressUIService
{
    [Inject] private IPrestigeSystem _prestigeSystem = null!;

    public Task<bool> UpgradeVillage() => _prestigeSystem.UpgradeVillage();
}
