/*
 * Checks the timing of the tutorial hand by calling the pointer directly, with no script line
 * involved. Both tests take two drawn buttons from the shared helper, then alternate point and
 * hide calls with small advances of time that land just before and just after each expected
 * change. The pointer's target tells where the hand is assigned, while the hand's scene object
 * tells whether it is still drawn; the two differ while it shrinks.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The tutorial hand sent from one thing to another while it shows hides first and shows at the new place
/// half a second later; a hidden hand shows at once. A hide shrinks it away for a quarter second before it goes.</summary>
public sealed class TutorialHandScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Sent_elsewhere_while_it_shows_the_hand_hides_and_shows_at_the_new_place_half_a_second_later()
    {
        var (pointer, first, second) = TwoButtons();
        var placed = new List<string>();

        // The callback records each arrival, so the final list proves that both happened once and
        // in order.
        pointer.PointToInterface(first, Vector2.Zero, 0, () => placed.Add(first.Name));
        Assert.Equal(first.Name, pointer.Target?.Name);
        _screen.Advance(0.5);
        pointer.PointToInterface(second, Vector2.Zero, 0, () => placed.Add(second.Name));
        Assert.Null(pointer.Target);
        // The two advances straddle the half second: at 0.4 the hand is still away, at 0.8 it is
        // on the second button.
        _screen.Advance(0.4);
        Assert.Null(pointer.Target);
        _screen.Advance(0.4);
        Assert.Equal(second.Name, pointer.Target?.Name);
        Assert.Equal([first.Name, second.Name], placed);

        // No time passes between these calls, so a hand that has only begun to hide already counts
        // as hidden and skips the half-second wait.
        pointer.HidePointers(null);
        pointer.PointToInterface(first, Vector2.Zero, 0, null);
        Assert.Equal(first.Name, pointer.Target?.Name);
    }

    [Fact]
    public void A_hidden_hand_shrinks_away_before_it_goes_and_a_point_meanwhile_shows_it_at_once()
    {
        var (pointer, first, second) = TwoButtons();
        var hidden = 0;
        pointer.PointToInterface(first, Vector2.Zero, 0, null);
        _screen.Advance(0.5);
        // Measured before the hide starts, as the full width that the shrinking hand is compared
        // with.
        var shown = _screen.Find(TutorialPointer.HandName).ScreenRect.Width;

        pointer.HidePointers(() => hidden++);
        // The target clears at once, although the hand is still drawn and shrinking.
        Assert.Null(pointer.Target);
        // The shrink lasts 0.25 seconds: at 0.15 the hand is smaller and the callback has not run,
        // at 0.30 the hand is gone and the callback has run once.
        _screen.Advance(0.15);
        Assert.True(_screen.Find(TutorialPointer.HandName).ScreenRect.Width < shown, "the hand shrinks as it hides");
        Assert.Equal(0, hidden);
        _screen.Advance(0.15);
        Assert.Null(_screen.TryFind(TutorialPointer.HandName));
        Assert.Equal(1, hidden);

        pointer.PointToInterface(first, Vector2.Zero, 0, null);
        _screen.Advance(0.5);
        pointer.HidePointers(() => hidden++);
        // Only 0.1 seconds into the second hide, so the new point interrupts a shrink that is
        // still running.
        _screen.Advance(0.1);
        pointer.PointToInterface(second, Vector2.Zero, 0, null);
        Assert.Equal(second.Name, pointer.Target?.Name);
        // This runs well past the moment the interrupted hide would have finished. It must neither
        // take the hand away nor call back, so the count stays at 1.
        _screen.Advance(0.5);
        Assert.Equal(second.Name, pointer.Target?.Name);
        Assert.NotNull(_screen.TryFind(TutorialPointer.HandName));
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// Both buttons get an image and one step runs before they are returned, so callers can point
    /// at them straight away.
    /// </summary>
    private (TutorialPointer Pointer, SceneObject First, SceneObject Second) TwoButtons()
    {
        _screen.Show(new DialogScreensInstaller(), bind: c => TutorialScriptBindings.Bind(c, []));
        var pointer = (TutorialPointer)_screen.Resolve<IPointerServiceAdapter>();
        var layer = pointer.SceneObject.Parent!;
        var first = UiKit.Placed(layer, "First", new Vector2(0f, 300f), new Vector2(300f, 120f));
        first.AddComponent<Image>();
        var second = UiKit.Placed(layer, "Second", new Vector2(0f, -300f), new Vector2(300f, 120f));
        second.AddComponent<Image>();
        _screen.Step();
        return (pointer, first, second);
    }
}
