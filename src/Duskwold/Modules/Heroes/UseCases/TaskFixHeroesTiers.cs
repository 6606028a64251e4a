using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Services;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Heroes.UseCases;

/// <summary>Start-up: every hero's level and tier are brought back in step (<see cref="HeroTiersRepair"/>).</summary>
public sealed class TaskFixHeroesTiers : Task
{
    [Inject] private IHeroesSystem _heroes = null!;

    protected override void DoStart()
    {
        HeroTiersRepair.Fix(_heroes.Heroes);
        Complete();
    }
}
