using Duskwold.Engine.Injection;

namespace Duskwold.UI.Framework.Core;

/// <summary>A start-up task that initialises the UI system and completes at once.</summary>
public sealed class TaskInitializeUi : global::Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private UISystem _uiSystem = null!;

    protected override void DoStart()
    {
        _uiSystem.Initialize();
        Complete();
    }
}
