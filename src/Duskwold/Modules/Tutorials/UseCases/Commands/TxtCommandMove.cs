using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>MOVE character point [offset] [NO_WAIT]: the figure walks to the point plus the offset; the script waits
/// for its arrival unless NO_WAIT. A name that is no figure ends the line at once.</summary>
public sealed class TxtCommandMove : TxtCommandBase
{
    public const string Id = "MOVE";
    public const string NO_WAIT = "NO_WAIT";

    [Inject] private ITxtSceneLookup _scene = null!;

    public string ID { get; private set; } = "";

    public string PointName { get; private set; } = "";

    public Vector3 Offset { get; private set; }

    public bool WaitFoFinish { get; private set; } = true;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        ID = Word(words, 1) ?? "";
        PointName = Word(words, 2) ?? "";
        if (Word(words, 3) is { } offset)
        {
            Offset = ParseToVector3(offset);
        }
        WaitFoFinish = Word(words, 4) != NO_WAIT;
    }

    public override IEnumerator Process()
    {
        if (_scene.FindActive(ID)?.GetComponent<ICharacterWorldView>() is not { } character)
        {
            yield break;
        }
        var target = WorldStaging.PointPosition(_scene, PointName) + Offset;
        if (!WaitFoFinish)
        {
            character.MoveTo(target, null);
            yield break;
        }
        var walking = true;
        character.MoveTo(target, () => walking = false);
        yield return new WaitWhile(() => walking);
    }
}
