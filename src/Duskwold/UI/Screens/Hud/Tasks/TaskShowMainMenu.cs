using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Hud.MainMenus;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

/// <summary>Entering the game scene: shows the current context's main screen, with its header and footer.</summary>
public sealed class TaskShowMainMenu : Task
{
    [Inject] private MainMenuUseCases _mainMenu = null!;

    protected override void DoStart()
    {
        _mainMenu.ShowMainMenu();
        Complete();
    }
}
