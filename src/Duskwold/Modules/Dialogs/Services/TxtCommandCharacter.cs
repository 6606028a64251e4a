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
    public const string POS_LEFT = "LEFT";
    public const string POS_RIGHT = "RIGHT";
    public const string POS_CENTER = "CENTER";
    public const string FLIPPED = "FLIPPED";
    public const string NOT_FLIPPED = "NOT_FLIPPED";
    public const string FOCUS = "FOCUS";
    public const string LOST_FOCUS = "LOST_FOCUS";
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
                case POS_LEFT: _position = eDialogPosition.Left; continue;
                case POS_RIGHT: _position = eDialogPosition.Right; continue;
                case POS_CENTER: _position = eDialogPosition.Center; continue;
                case FLIPPED: _flipped = true; continue;
                case NOT_FLIPPED: _flipped = false; continue;
                case FOCUS: _focus = true; continue;
                case LOST_FOCUS: _focus = false; continue;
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
        var position = _position ?? _model.GetCharacterAlignment(_name);
        var expression = _expression ?? _model.GetExpression(_name);
        var flipped = _flipped ?? _model.GetCharacter(_name)?.Flipped ?? position == eDialogPosition.Right;
        var narrator = _name == DialogMessage.NarratorId;
        var character = new DialogCharacterData(_name, position, flipped, expression, _focus, narrator ? DialogMessage.NARRATOR : DialogMessage.DEFAULT);
        _model.SetCharacter(_name, character);
        if (narrator)
        {
            // the narrator has no portrait: it is staged with no expression, whatever the line says
            _dialog.ShowCharacter(character with { Expression = DialogMessage.NarratorId });
            yield break;
        }
        if (_exit)
        {
            _dialog.HideCharacter(_name);
            _model.ClearCharacterStatus(_name);
        }
        else
        {
            _dialog.ShowCharacter(character);
        }
        yield return new WaitForSeconds(StagingTime);
    }
}
