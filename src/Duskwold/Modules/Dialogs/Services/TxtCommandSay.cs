using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>
/// SAY key [expression] [NO_WAIT]: the last staged speaker says the line of that key; the line ends when the player
/// dismisses it. On a hidden popup the popup shows first, since a line handed to a hidden popup could never be
/// dismissed and would hold every tap locked.
/// </summary>
public sealed class TxtCommandSay : TxtCommandBase, ITxtReportedStep
{
    public const string Id = "SAY";
    public const string NO_WAIT = "NO_WAIT";
    public const string TitleSuffix = "_NAME";

    [Inject] private IDialogService _dialog = null!;
    [Inject] private DialogModelService _model = null!;

    private string _key = "";
    private string? _expression;
    private bool _noWait;

    public override eLockType BlockType => eLockType.Background;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        _key = Word(words, 1) ?? "";
        if (Word(words, 2) is { } expression && expression != NO_WAIT)
        {
            _expression = expression;
        }
        _noWait = HasFlag(words, NO_WAIT);
    }

    public override IEnumerator Process()
    {
        var finished = false;
        if (!_dialog.IsShown)
        {
            var shown = false;
            _dialog.Show(() => shown = true);
            yield return new WaitUntil(() => shown);
        }
        var speaker = _model.LastCharacter;
        DialogMessage message;
        if (speaker == DialogMessage.NarratorId)
        {
            message = new DialogMessage(_key, DialogMessage.NARRATOR, null, eDialogPosition.Left);
        }
        else
        {
            // the expression changes the portrait on the popup only: the speaker's staging, which a later CHARACTER
            // line starts from, keeps the expression that line gave
            if (_expression is not null && _dialog.GetActiveCharacterData(speaker) is { } shown)
            {
                _dialog.ShowCharacter(shown with { Expression = _expression });
            }
            message = new DialogMessage(_key, DialogMessage.DEFAULT, speaker.ToUpperInvariant() + TitleSuffix, _model.GetCharacterAlignment(speaker));
        }
        _dialog.ShowMessage(message, () => finished = true);
        if (!_noWait)
        {
            yield return new WaitUntil(() => finished);
        }
    }
}
