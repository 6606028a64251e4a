using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>POI id ACTIVATE: opens that point of interest now, counted against the points' limits. The instruction is
/// a member's name or its number; a number that names no instruction is logged when the line runs.</summary>
public sealed class TxtCommandPoi : TxtCommandBase
{
    public const string Id = "POI";
    public const string Usage = "\"POI GOBLIN_CAVE ACTIVATE\"";

    public enum eInstruction
    {
        UNKNOWN = 0,
        ACTIVATE = 1,
    }

    [Inject] private IPointsOfInterestSystem _points = null!;

    public string? PoiId { get; private set; }

    public eInstruction Instruction { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count < 3)
        {
            FrameworkLog.Warning("Bad args! Usage example: " + Usage);
            return;
        }
        PoiId = words[1];
        // a member's name or its number, as the instruction's words have always been read
        if (Enum.TryParse<eInstruction>(words[2], out var instruction))
        {
            Instruction = instruction;
        }
        else
        {
            FrameworkLog.Warning("Unexpected instruction! Found: " + words[2] + ", expected ACTIVATE");
        }
    }

    public override IEnumerator Process()
    {
        if (PoiId is not { } poiId)
        {
            yield break;
        }
        switch (Instruction)
        {
            case eInstruction.UNKNOWN:
                break;
            case eInstruction.ACTIVATE:
                _points.ForceActivate(poiId);
                break;
            default:
                FrameworkLog.Warning($"Unhandled instruction: {Instruction}");
                break;
        }
    }
}
