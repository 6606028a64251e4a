/*
 * Reads an object name, a point name and an optional offset, then moves the object in one step
 * when its turn comes. An object that is missing or inactive is logged, and the command ends there
 * without the closing frame's wait.
 */
using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>TELEPORT id point [offset]: puts the object (a figure, its walk ending there) at the point plus the offset,
/// flat on the ground.</summary>
public sealed class TxtCommandTeleport : TxtCommandBase
{
    public const string Id = "TELEPORT";

    [Inject] private ITxtSceneLookup _scene = null!;

    public string ID { get; private set; } = "";

    public string PointName { get; private set; } = "";

    public Vector3 Offset { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        ID = Word(words, 1) ?? "";
        PointName = Word(words, 2) ?? "";
        if (Word(words, 3) is { } offset)
        {
            // Needs three comma-separated numbers, as in "(1,-1,0)"; fewer, or an unreadable one,
            // give a zero offset.
            Offset = ParseToVector3(offset);
        }
    }

    public override IEnumerator Process()
    {
        // A point at (4,2,7) with offset (1,-1,5) gives (5,1,0), as both z values are dropped.
        var target = WorldStaging.FlatTarget(_scene, PointName, Offset);
        if (_scene.FindActive(ID) is not { } found)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for teleport command.");
            yield break;
        }
        if (found.GetComponent<ICharacterWorldView>() is { } character)
        {
            character.Teleport(target);
        }
        else
        {
            found.Transform.Position = target;
        }
        yield return null;
    }
}
