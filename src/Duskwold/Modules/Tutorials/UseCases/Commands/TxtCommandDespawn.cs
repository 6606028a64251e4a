/*
 * Looks up an active object by the name Parse stored and destroys it, yielding once afterwards;
 * when none is found it logs a warning and ends without yielding.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>DESPAWN id: removes the active object of that name (a switched-off one is not seen).</summary>
public sealed class TxtCommandDespawn : TxtCommandBase
{
    public const string Id = "DESPAWN";

    [Inject] private ITxtSceneLookup _scene = null!;

    /// <summary>
    /// Stays empty when the line names no object; Process then still does the lookup, with the
    /// empty name.
    /// </summary>
    public string ID { get; private set; } = "";

    public override void Parse(string line) => ID = Word(GetParsedLine(line), 1) ?? "";

    public override IEnumerator Process()
    {
        if (_scene.FindActive(ID) is not { } target)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for TxtCommandDespawn.");
            yield break;
        }
        target.Destroy();
        yield return null;
    }
}
