using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases;

/// <summary>Once play has started: switches the tutorial runner on and tries the first tutorial that may start.</summary>
public sealed class TaskTryStartTutorial : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private ITutorialsSystem _tutorials = null!;

    protected override void DoStart()
    {
        _tutorials.Enable();
        _tutorials.TryStartAnyTutorial();
        Complete();
    }
}
