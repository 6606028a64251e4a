using System.Numerics;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// The tutorials followed as a player follows them: every line of the steward's read and tapped away, every tap made
/// where the pointing hand's fingertip rests, until the chain pauses and play is handed back.
/// </summary>
public static class TutorialGuide
{
    /// <summary>
    /// Follows whatever tutorial runs now or starts within <paramref name="quietFrames"/>; answers the tutorials
    /// played, in order. A hand that stays on the same target after a tap at its fingertip fails the step: the
    /// player would be stuck there.
    /// </summary>
    public static IReadOnlyList<string> Follow(CityTour game, int quietFrames = 90, int maxFrames = 12_000)
    {
        var tutorials = game.Game<ITutorialsSystem>()!;
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        var played = new List<string>();
        var quiet = 0;
        for (var frame = 0; frame < maxFrames && quiet < quietFrames; frame++)
        {
            if (tutorials.ActiveTutorial is { } active && (played.Count == 0 || played[^1] != active))
                played.Add(active);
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
            + $"hand on {pointer.Target?.Name ?? "nothing"}, tappable {string.Join(", ", game.Tappable().Select(t => t.Name))}");
        return played;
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
