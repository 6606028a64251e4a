using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.UseCases;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Mine": the dig game's shortcuts of the developer overlay. Gives tools, and starts the mine over (an empty dig save,
/// so the next opening is a first visit) while the mine is closed.
/// </summary>
public sealed class MineGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Mine";
    public const int ToolsGiven = 10;

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        var game = Scene<ExternalGameDigUseCases>();
        if (game == null || Scene<ICurrencyService>() is not { } currencies)
        {
            pane.Label("No game scene", "MineNoScene");
            return;
        }

        pane.Button("Give " + ToolsGiven + " of each tool", () => GiveTools(currencies), "MineGiveTools");
        pane.Label(game.IsOpen ? "Close the mine to start it over" : "", "MineResetNote");
        pane.Button("Start the mine over", () =>
        {
            if (!game.IsOpen)
                game.EraseSaveAndCloseGame();
        }, "MineReset");
    }

    private static void GiveTools(ICurrencyService currencies)
    {
        foreach (var tool in new[] { MineCellConstants.PICKAXE, MineCellConstants.DRILL, MineCellConstants.TNT })
            currencies.Add(tool, ToolsGiven, sendAnalytics: false);
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
