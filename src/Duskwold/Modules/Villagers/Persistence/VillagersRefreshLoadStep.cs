using Duskwold.Engine.Injection;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Villagers.Persistence;

/// <summary>Refreshes the villagers from the loaded game, last of all.</summary>
[SavePlace(AfterLoad = 30)]
public sealed class VillagersRefreshLoadStep : LoadStep
{
    [Inject] private IVillagersSystem _villagers = null!;

    public override string Key => "villagersRefresh";

    public override void Run() => _villagers.Refresh();
}
