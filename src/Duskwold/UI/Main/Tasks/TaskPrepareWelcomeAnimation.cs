using Duskwold.Engine.Injection;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.UI.Main.Tasks;

/// <summary>Turns the screen fully black (the overlay also takes every tap) for the entry cinematic to fade in from.</summary>
public sealed class TaskPrepareWelcomeAnimation : Task
{
    [Inject] private DuskwoldUISystem _uiRoot = null!;

    protected override void DoStart()
    {
        _uiRoot.BlackOverlay?.SetAlpha(1f);
        Complete();
    }
}
