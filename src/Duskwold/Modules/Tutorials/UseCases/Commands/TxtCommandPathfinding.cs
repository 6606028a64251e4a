using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>PATHFINDING SCAN: scans every walk grid again, a frame a step; any other word only waits a frame.</summary>
public sealed class TxtCommandPathfinding : TxtCommandBase
{
    public const string Id = "PATHFINDING";
    public const string SCAN = "SCAN";

    [Inject] private EngineLoop _engine = null!;

    public string Action { get; private set; } = "";

    public override void Parse(string line) => Action = Word(GetParsedLine(line), 1) ?? "";

    public override IEnumerator Process()
    {
        if (Action == SCAN)
        {
            foreach (var _ in _engine.World.PathFinding.ScanAll())
            {
                yield return null;
            }
        }
        yield return null;
    }
}
