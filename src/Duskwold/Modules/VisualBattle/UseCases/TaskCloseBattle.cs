using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>In the battle scene's exit set: a battle still on the field is taken down, its views back in their pools.</summary>
public sealed class TaskCloseBattle : Task
{
    // the battle scene injects its tasks first; loading it injects them again from the game scene
    [Inject(Optional = true)] private IVisualBattleSystem? _visualBattleSystem = null;

    protected override void DoStart()
    {
        if (_visualBattleSystem is { IsBattlePhase: true }) _visualBattleSystem.Dispose();
        Complete();
    }
}
