using System.Collections;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>BOX type: the kind of message box (0 continues on a tap; a word that is not a whole number reads as 0).</summary>
public sealed class TxtCommandDialogBox : TxtCommandBase
{
    public const string Id = "BOX";

    [Inject] private IDialogService _dialog = null!;

    public int BoxType { get; private set; }

    public override void Parse(string line)
    {
        _ = int.TryParse(Word(GetParsedLine(line), 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type);
        BoxType = type;
    }

    public override IEnumerator Process()
    {
        _dialog.SetBoxData(new DialogBoxData(BoxType));
        yield break;
    }
}
