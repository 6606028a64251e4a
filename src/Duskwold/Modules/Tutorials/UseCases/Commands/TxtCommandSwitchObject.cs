using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>DISABLE and ENABLE: an object by name and, with RESCAN, the walk grids updated over the ground it covers.</summary>
public abstract class TxtCommandSwitchObject : TxtCommandBase
{
    public const string RESCAN = "RESCAN";

    [Inject] protected ITxtSceneLookup Scene = null!;
    [Inject] protected SceneObjectsCache Cache = null!;
    [Inject] protected EngineLoop Engine = null!;

    public string ID { get; private set; } = "";

    public bool Rescan { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        ID = Word(words, 1) ?? "";
        Rescan = Word(words, 2) == RESCAN;
    }
}
