using System.Numerics;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Services.Commands;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// The tutorials followed as a player follows them: every line of the steward's read and tapped away on her box, every
/// tap made where the pointing hand's fingertip rests, until the chain pauses and play is handed back. Every line of
/// a followed tutorial that points must have shown the hand on its target: a line whose target is missing or not on
/// the screen ends without the hand, and the guide names it.
/// </summary>
public static class TutorialGuide
{
    /// <summary>
    /// Follows whatever tutorial runs now or starts within <paramref name="quietFrames"/>; answers the tutorials
    /// played, in order. A hand that stays on the same target after a tap at its fingertip fails the step: the
    /// player would be stuck there; so does a tutorial that started and ended here with a pointing line whose target
    /// the hand never rested on.
    /// </summary>
    public static IReadOnlyList<string> Follow(CityTour game, int quietFrames = 90, int maxFrames = 12_000)
    {
        var tutorials = game.Game<ITutorialsSystem>()!;
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        var played = new List<string>();
        var runningAlready = tutorials.IsAnyTutorialRunning ? tutorials.ActiveTutorial : null;
        var pointedAt = new HashSet<string>(StringComparer.Ordinal);
        var quiet = 0;
        for (var frame = 0; frame < maxFrames && quiet < quietFrames; frame++)
        {
            if (tutorials.ActiveTutorial is { } active && (played.Count == 0 || played[^1] != active))
                played.Add(active);
            if (pointer.Target is { } shown)
                pointedAt.Add(shown.Name);
            if (dialog.IsShown && dialog.HasLine && game.CanTap(DialogPopup.BackgroundButtonName))
            {
                quiet = 0;
                TutorialPlaythroughTests.DismissLines(game, dialog, 1);
            }
            else if (pointer.Target is { } target && !dialog.IsShown)
            {
                quiet = 0;
                // the hand glides to its place and the camera may still be centring on a building
                game.Step(30);
                if (pointer.Target != target) continue;
                if (pointer.AcrossTo is { } to)
                {
                    // a drag taught by the hand is made the way it shows, from its object to its place
                    game.Drag(VisibleElementSearch.Centre(game.Find(target.Name)), VisibleElementSearch.Centre(game.Find(to.Name)), frames: 12);
                    game.StepUntil(() => pointer.Target != target, maxFrames: 300, what: $"the hand to leave {target.Name} after the drag it taught ({tutorials.ActiveTutorial})");
                    continue;
                }
                game.TapAt(Fingertip(game));
                game.StepUntil(() => pointer.Target != target || dialog.IsShown, maxFrames: 300, what: $"the hand to leave {target.Name} after a tap at its tip ({tutorials.ActiveTutorial})");
            }
            else
            {
                quiet = tutorials.IsAnyTutorialRunning || dialog.IsShown ? 0 : quiet + 1;
                game.Step();
            }
        }
        Assert.False(tutorials.IsAnyTutorialRunning, $"{tutorials.ActiveTutorial} still runs after {maxFrames} frames: dialog shown {dialog.IsShown} with a line {dialog.HasLine}, "
            + $"hand on {pointer.Target?.Name ?? "nothing"}, tappable {string.Join(", ", game.Tappable().Select(t => t.Name))}; "
            // a script whose command threw has ended unreported: its exception tells where it stopped, however much
            // the log said after it
            + $"errors logged: {string.Join('\n', CityTour.Failures(game.Output))}");
        var targets = game.Game<ITargetableService>()!;
        var missed = played.Where(t => t != runningAlready)
            .SelectMany(t => PointingLines(t).Select(line => (Tutorial: t, line.Number, line.Target)))
            .Where(line => !pointedAt.Contains(targets.GetTarget(line.Target)?.Transform.Name ?? line.Target))
            .Select(line => $"{line.Tutorial} line {line.Number} points at {line.Target}");
        Assert.Empty(missed);
        return played;
    }

    /// <summary>The lines of a tutorial's script that show the hand on a target (CLICK and POINT), with their numbers.</summary>
    public static IEnumerable<(int Number, string Target)> PointingLines(string tutorialId)
    {
        var script = TutorialCatalogue.Load().FirstOrDefault(r => r.id == tutorialId)?.script;
        var lines = (script is null ? null : TxtScripts.Load(script))?.Split('\n') ?? [];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 2 || words[0].ToUpperInvariant() is not (TxtCommandClick.Id or TxtCommandPoint.Id) || words[1] == TxtCommandPoint.HIDE)
                continue;
            // a quoted name (spaces and all) is one word
            var quote = line.IndexOf('"', StringComparison.Ordinal);
            var end = quote < 0 ? -1 : line.IndexOf('"', quote + 1);
            yield return (i + 1, end > quote ? line[(quote + 1)..end] : words[1]);
        }
    }

    /// <summary>Where the hand's finger points: the top middle of its picture, the bottom middle when it is turned over.</summary>
    public static Vector2 Fingertip(CityTour game)
    {
        var hand = game.Find(TutorialPointer.HandName);
        var rect = hand.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, IsTurnedOver(hand) ? rect.Bottom : rect.Y);
    }

    public static bool IsTurnedOver(Duskwold.Engine.UI.VisibleElement hand) => hand.Object.Transform.LocalRotation != System.Numerics.Quaternion.Identity;
}
