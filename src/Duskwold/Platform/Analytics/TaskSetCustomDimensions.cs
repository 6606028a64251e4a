using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Platform.Analytics;

/// <summary>Sets the three custom dimensions once the game is playing.</summary>
public sealed class TaskSetCustomDimensions : Task
{
    [Inject] private ICustomDimensionsService _dimensions = null!;

    protected override void DoStart()
    {
        _dimensions.UpdateDimension01();
        _dimensions.UpdateDimension02();
        _dimensions.UpdateDimension03();
        Complete();
    }
}
