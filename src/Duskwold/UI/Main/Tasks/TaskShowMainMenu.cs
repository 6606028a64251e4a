using Duskwold.Engine.Injection;
using Duskwold.UI.Main.MainMenus;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Task = Duskwold.Framework.Kernel.Task;

namespace Duskwold.UI.Main.Tasks;

/// <summary>
/// Entering the game scene: shows the current context's main screen, with its header and footer, and the entered
/// village's title.
/// </summary>
public sealed class TaskShowMainMenu : Task
{
    [Inject] private MainMenuUseCases _mainMenu = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    protected override void DoStart()
    {
        _mainMenu.ShowMainMenu();
        _uiSystem?.VillageTitleWidget?.Show();
        Complete();
    }
}
