using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>
/// CHARACTER name [LEFT|RIGHT|CENTER] [FLIPPED|NOT_FLIPPED] [FOCUS|LOST_FOCUS] [ENTER|EXIT] [expression]: stages a
/// speaker. What the line leaves out is kept from the speaker's last staging ("NONE" is the narrator).
/// </summary>
public sealed class TxtCommandCharacter : TxtCommandBase
{
    public const string Id = "CHARACTER";
    public const string ENTER_COMMAND = "ENTER";
    public const string EXIT_COMMAND = "EXIT";
    public const string DefaultExpression = "normal";
    public const float StagingTime = 0.3f;

    [Inject] private IDialogService _dialog = null!;
    [Inject] private DialogModelService _model = null!;

    private string _name = "";
    private eDialogPosition? _position;
    private bool? _flipped;
    private bool _focus = true;
    private bool _exit;
    private string? _expression;

    public override void Parse(string line)
    {
        // split on raw spaces: no quoted groups, and an empty word still counts (a trailing space picks an empty expression)
        var words = line.Split(' ');
        _name = words.Length > 1 ? words[1] : "";
        foreach (var word in words.Skip(2))
        {
            switch (word.ToUpperInvariant())
            {
                case "LEFT": _position = eDialogPosition.Left; continue;
                case "RIGHT": _position = eDialogPosition.Right; continue;
                case "CENTER": _position = eDialogPosition.Center; continue;
                case "FLIPPED": _flipped = true; continue;
                case "NOT_FLIPPED": _flipped = false; continue;
                case "FOCUS": _focus = true; continue;
                case "LOST_FOCUS": _focus = false; continue;
            }
            if (word is ENTER_COMMAND or EXIT_COMMAND)
            {
                _exit = word == EXIT_COMMAND;
                continue;
            }
            _expression = word;
        }
    }

    public override IEnumerator Process()
    {
        var stored = _model.Find(_name);
        var position = _position ?? stored?.Position ?? eDialogPosition.Left;
        var expression = _expression ?? stored?.Expression ?? DefaultExpression;
        var flipped = _flipped ?? stored?.Flipped ?? position == eDialogPosition.Right;
        var narrator = _name == DialogMessage.NarratorId;
        var character = new DialogCharacterData(_name, position, flipped, narrator ? DialogMessage.NarratorId : expression, _focus,
            narrator ? DialogMessage.NARRATOR : DialogMessage.DEFAULT);
        _model.Store(character);
        if (narrator)
        {
            _dialog.ShowCharacter(character);
            yield break;
        }
        if (_exit)
        {
            _dialog.HideCharacter(_name);
            _model.Forget(_name);
        }
        else
        {
            _dialog.ShowCharacter(character);
        }
        yield return new WaitForSeconds(StagingTime);
    }
}
