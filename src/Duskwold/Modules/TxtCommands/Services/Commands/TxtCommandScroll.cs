using System.Collections;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>SCROLL view position [seconds]: slides a list to a vertical position (0 the bottom, 1 the top) and goes on
/// when it is there. A view that cannot be found, or that is no list, is logged and the line ends.</summary>
public sealed class TxtCommandScroll : TxtCommandTargetable
{
    public const string Id = "SCROLL";

    public string View { get; private set; } = "";

    public float Position { get; private set; }

    public float Duration { get; private set; } = 1f;

    public override void Parse(string line)
    {
        base.Parse(line);
        var words = GetParsedLine(line);
        View = Word(words, 1) ?? "";
        TryParseFloat(Word(words, 2) ?? "", out var position);
        Position = position;
        if (Word(words, 3) is { } duration)
        {
            TryParseFloat(duration, out var seconds);
            Duration = seconds;
        }
    }

    public override IEnumerator Process()
    {
        if (!ParseTarget(View) || Target!.GetComponent<ScrollRect>() is not { } scroll)
        {
            FrameworkLog.Warning($"#TUTORIAL# SCROLL at line {LineNumber}: there is no list named '{View}'; nothing scrolls.");
            yield break;
        }
        yield return scroll.DOVerticalNormalizedPos(Position, Duration).WaitForCompletion();
    }
}
