/*
 * Launches WITCH_DECK_DRAG_CARD over the open witch's deck and follows the hand through its runs.
 * The shared launcher opens the deck, waits for the x2 card, starts the line and returns the deck,
 * the card's object name, the pointer and a way to ask whether the line has ended. One test
 * performs real drags, first to a wrong place and then to the slot; the other leaves the card
 * alone and samples the hand's fingertip along a single run.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Witch;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Witch.Views;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The hand teaching the fusion's drag over the witch's deck: it runs from the x2 card to the first slot
/// until the player puts the card there, and only the card can be touched meanwhile.</summary>
public sealed class WitchCardDragScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_hand_runs_again_after_a_drop_elsewhere_and_the_line_ends_once_the_card_is_in_the_slot()
    {
        var (deck, card, pointer) = LaunchOverTheDeck(out var ended);
        Assert.Equal(card, _screen.Ui.EventSystem.Filter.ClickableObject);
        _screen.StepUntil(() => pointer.Target?.Name == card, "the hand on the card");

        // dropped short of the slot, the hand comes back a second later
        var slot = VisibleElementSearch.Centre(_screen.Find(WitchFusionWidget.SlotNamePrefix + "0"));
        // The drop lands 250 units from the slot's centre along Y, so the card is released without
        // filling the slot.
        _screen.Drag(VisibleElementSearch.Centre(_screen.Find(card)), new Vector2(slot.X, slot.Y + 250f), frames: 12);
        Assert.Null(pointer.Target);
        // Still hidden after thirty frames, so the wait before the next run is seen and not only
        // its end.
        _screen.Step(30);
        Assert.False(ended());
        Assert.Null(pointer.Target);
        _screen.StepUntil(() => pointer.Target?.Name == card, "the hand again");

        _screen.Drag(VisibleElementSearch.Centre(_screen.Find(card)), slot, frames: 12);
        _screen.Step(2);
        Assert.True(ended());
        // The slot reports the plain card id, whereas the dragged object's name carries the
        // draggable suffix.
        Assert.Equal("x2", deck.Menu.FusionWidget!.SelectedCardId);
        Assert.Null(pointer.Target);
    }

    /// <summary>One run: a pause, the hand pressed on the card for a while, the glide to the slot, a moment pressed
    /// there, then it lets go and hides.</summary>
    [Fact]
    public void A_run_shows_the_hand_on_the_card_after_a_pause_holds_it_glides_to_the_slot_and_hides_there()
    {
        var (_, card, pointer) = LaunchOverTheDeck(out _);
        var slot = VisibleElementSearch.Centre(_screen.Find(WitchFusionWidget.SlotNamePrefix + "0"));

        // The samples add up along one run: 0.3 seconds hidden, 0.7 on the card, 1.5 still pressed
        // there, 2.6 gliding, 3.8 on the slot, 4.5 hidden.
        _screen.Advance(0.3);
        Assert.Null(pointer.Target);
        _screen.Advance(0.4);
        Assert.Equal(card, pointer.Target?.Name);
        var pressed = Fingertip();
        _screen.Advance(0.8);
        // Exact equality holds because the hand must not move at all while it presses the card.
        Assert.Equal(pressed, Fingertip());

        _screen.Advance(1.1);
        var gliding = Fingertip();
        Assert.True(Vector2.Distance(gliding, slot) < Vector2.Distance(pressed, slot) - 20f, $"the hand glides from {pressed} to {gliding}, towards {slot}");
        Assert.True(Vector2.Distance(gliding, pressed) > 20f, $"the hand is half way at {gliding}, not still on the card at {pressed}");

        _screen.Advance(1.2);
        // The target stays the card even when the hand is drawn over the slot, so the position has
        // to be measured separately.
        Assert.Equal(card, pointer.Target?.Name);
        Assert.True(Vector2.Distance(Fingertip(), slot) < 4f, $"the hand rests on the slot {slot}, at {Fingertip()}");
        _screen.Advance(0.7);
        Assert.Null(pointer.Target);
    }

    private (WitchDeckMenuController Deck, string Card, TutorialPointer Pointer) LaunchOverTheDeck(out Func<bool> ended)
    {
        _screen.Show(new Both(new WitchScreensInstaller(), new DialogScreensInstaller()), bind: c =>
        {
            WitchDeckScreenTests.BindMinorDeck(c, _journal);
            TutorialScriptBindings.Bind(c, _journal);
        });
        var deck = _screen.Controller<WitchDeckMenuController>();
        // The task is not awaited, because the frames that bring the menu up come from the
        // stepping below.
        _ = deck.ShowMenuAsync(CancellationToken.None);
        var card = "x2" + WitchCardStackWidget.DraggableSuffix;
        _screen.StepUntil(() => deck.Menu.IsVisible && _screen.TryFind(card) != null, "the witch's deck");
        // A few more frames after the card appears, before the line is launched and positions are
        // measured.
        _screen.Step(20);

        var done = false;
        // A lambda cannot capture an out parameter, so the callback sets a local and the caller
        // gets a function that reads its current value.
        _screen.Resolve<ITxtCommandEngine>().Launch("WITCH_DECK_DRAG_CARD", () => done = true, "fusion");
        ended = () => done;
        return (deck, card, (TutorialPointer)_screen.Resolve<IPointerServiceAdapter>());
    }

    /// <summary>Where the hand's finger is: the top middle of its picture.</summary>
    private Vector2 Fingertip()
    {
        var rect = _screen.Find(TutorialPointer.HandName).ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y);
    }

    /// <summary>
    /// Show is given a single installer, so this one forwards each phase to both, the witch's
    /// screens first and the dialogs' second.
    /// </summary>
    private sealed class Both(ScreenInstaller first, ScreenInstaller second) : ScreenInstaller
    {
        public override void InstallPorts(DiContainer container)
        {
            first.InstallPorts(container);
            second.InstallPorts(container);
        }

        public override void InstallViews(DiContainer container)
        {
            first.InstallViews(container);
            second.InstallViews(container);
        }
    }
}
