using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>MAIN_MENU [SHOW]: shows the main screen's menu with SHOW anywhere on the line, otherwise hides it and
/// empties the currencies bar (a scene played on the bare world).</summary>
public sealed class TxtCommandMainMenu : TxtCommandBase
{
    public const string Id = "MAIN_MENU";
    public const string SHOW = "SHOW";

    [Inject] private ITutorialScreens _screens = null!;

    public bool Shows { get; private set; }

    public override void Parse(string line) => Shows = HasFlag(GetParsedLine(line), SHOW);

    public override IEnumerator Process()
    {
        if (Shows)
        {
            _screens.ShowMainMenu();
        }
        else
        {
            _screens.HideMainMenu();
        }
        yield break;
    }
}
