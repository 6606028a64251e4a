using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>DIALOG SHOW | HIDE: shows or hides the dialog popup and waits for its sequence. Any other word would
/// wait forever with every tap locked, so it is logged and the line ends.</summary>
public sealed class TxtCommandVisibility : TxtCommandBase
{
    public const string Id = "DIALOG";
    public const string SHOW = "SHOW";
    public const string HIDE = "HIDE";

    [Inject] private IDialogService _dialog = null!;

    private string _action = "";

    public override void Parse(string line) => _action = (Word(GetParsedLine(line), 1) ?? "").ToUpperInvariant();

    public override IEnumerator Process()
    {
        var done = false;
        switch (_action)
        {
            case SHOW:
                _dialog.Show(() => done = true);
                break;
            case HIDE:
                _dialog.Hide(() => done = true);
                break;
            default:
                FrameworkLog.Warning($"#Tutorial# DIALOG at line {LineNumber} needs SHOW or HIDE, not '{_action}'; the line is skipped.");
                yield break;
        }
        yield return new WaitUntil(() => done);
    }
}
