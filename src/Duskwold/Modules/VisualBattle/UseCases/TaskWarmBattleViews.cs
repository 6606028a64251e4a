using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>
/// In the battle scene's enter set: makes the battle's view pools now (the stacks' pieces, the effects and the
/// cells, each with its first views), so the first battle of the session does not make them as it opens. The
/// battle scene is filled from the game scene's container when it opens; built on its own it has no pools to make.
/// </summary>
public sealed class TaskWarmBattleViews : Task
{
    [Inject(Optional = true)] private IVisualUnitGroupViewPoolService? _unitViews = null;
    [Inject(Optional = true)] private IVisualBattleEffectsViewPoolService? _effects = null;
    [Inject(Optional = true)] private IBattleCellViewsPool? _cells = null;

    protected override void DoStart()
    {
        // Resolving the pools is the work: each is made, with its first views, when it is first asked for.
        GC.KeepAlive((_unitViews, _effects, _cells));
        Complete();
    }
}
