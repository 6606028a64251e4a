using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Services;

/// <summary>BOX_OFFSET (x,y): moves the message box from its home (a word that is not a vector is logged and reads as none).</summary>
public sealed class TxtCommandDialogBoxOffset : TxtCommandBase
{
    public const string Id = "BOX_OFFSET";

    [Inject] private IDialogService _dialog = null!;

    public Vector2 Offset { get; private set; }

    public override void Parse(string line) => Offset = ParseToVector2(Word(GetParsedLine(line), 1) ?? "");

    public override IEnumerator Process()
    {
        _dialog.SetBoxOffset(Offset);
        yield break;
    }
}
