using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>FILTER name: only the object of that name can be tapped, until a later command locks otherwise.</summary>
public sealed class TxtCommandFilterInput : TxtCommandBase
{
    public const string Id = "FILTER";

    [Inject] private ICameraService _camera = null!;
    [Inject] private ISelect2dService _selection = null!;

    private string _name = "";

    public override void Parse(string line) => _name = Word(GetParsedLine(line), 1) ?? "";

    public override IEnumerator Process()
    {
        _camera.Lock();
        _selection.Lock(_name);
        yield break;
    }
}
