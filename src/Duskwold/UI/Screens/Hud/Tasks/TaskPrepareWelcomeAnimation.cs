using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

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
