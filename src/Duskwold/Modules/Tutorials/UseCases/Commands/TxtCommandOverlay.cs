using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>OVERLAY BLACK SHOW | HIDE seconds [WAIT]: fades the screen to black, or back from it; the script waits for
/// the fade unless a fourth word other than WAIT is given. Only the black overlay exists.</summary>
public sealed class TxtCommandOverlay : TxtCommandBase
{
    public const string Id = "OVERLAY";
    public const string BLACK = "BLACK";
    public const string SHOW = "SHOW";
    public const string WAIT = "WAIT";

    [Inject] private ITutorialScreens _screens = null!;

    public string OverlayId { get; private set; } = "";

    public string Action { get; private set; } = "";

    public float Duration { get; private set; }

    public bool Waits { get; private set; } = true;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        OverlayId = Word(words, 1) ?? "";
        Action = Word(words, 2) ?? "";
        TryParseFloat(Word(words, 3) ?? "", out var duration);
        Duration = duration;
        Waits = Word(words, 4) is null or WAIT;
    }

    public override IEnumerator Process()
    {
        if (OverlayId != BLACK)
        {
            yield break;
        }
        var fade = _screens.FadeBlackOverlay(Action == SHOW, Duration);
        if (Waits)
        {
            yield return new WaitUntil(() => fade.IsCompleted);
        }
    }
}
