/*
 * Drives the witch's deck screen through drags, taps and stepped frames, with the services behind
 * it replaced by recorders. BindMinorDeck supplies the cards and scripted answers, and ShowDeck
 * adds the castle and navigation ones before opening the menu. The recorders write their calls to
 * one shared journal, which the tests read to learn when cards have landed and in what order
 * things happened. Frames advance only when a test steps them, so states in the middle of a flight
 * can be asserted.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Witch.Installer;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>The witch's deck built alone over a minor deck of five x1, three x2 and one x3 (two cards of a kind fuse into the next), with the fusions written down.</summary>
public sealed class WitchDeckScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    /// <summary>
    /// Calls are held as "Interface.Method" in the order made. Entries are never cleared within a
    /// test, so a second wait for the same event has to count them.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Read while ShowDeck binds the services, so a test has to set it before that call; later
    /// changes add no lock.
    /// </summary>
    private bool _lockedByCastle;
    /// <summary>
    /// Stays null until the navigation recorder is asked to go to a castle room, then holds the
    /// room id it was given.
    /// </summary>
    private string? _castleRoomVisited;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_deck_stacks_its_kinds_by_multiplier_and_a_full_stack_dragged_into_the_slots_flies_in_and_is_fused_by_the_decks()
    {
        var deck = ShowDeck();
        Assert.Equal([1, 2, 3], deck.Menu.Stacks.Select(s => s.Model!.MultiplierValue));
        Assert.Equal(["x5", "x3", "x1"], deck.Menu.Stacks.Select(s => s.AmountLabel!.Value));
        var fusion = deck.Menu.FusionWidget!;

        // the dropped card lands on its slot at once, the other flies in; the slots fill once both have landed
        DragToSlot("x2", 1);
        // The selection changes as soon as the card is dropped, ahead of the flight. Index 1 is
        // the x2 stack because stacks stand by multiplier, and its label already reads 3 - 2 = 1
        // while both cards are in the air.
        Assert.Equal("x2", fusion.SelectedCardId);
        Assert.True(fusion.IsAnimating);
        Assert.Equal(2, fusion.FlyingCards.Count());
        Assert.False(fusion.CardIcons[1].SceneObject.ActiveSelf, "the slots stay empty while the cards fly");
        Assert.Equal("x1", deck.Menu.Stacks[1].AmountLabel!.Value);
        Assert.DoesNotContain("IUIEventsListener.OnWitchDeckMergeReady", _journal);
        _screen.StepUntil(() => _journal.Contains("IUIEventsListener.OnWitchDeckMergeReady"), "the cards in the slots");
        Assert.False(fusion.IsAnimating);
        Assert.Empty(fusion.FlyingCards);
        Assert.True(fusion.CardIcons[0].SceneObject.ActiveSelf && fusion.CardIcons[1].SceneObject.ActiveSelf);

        // the fusion is made at once; the deck is read again only once the result has flown to its stack
        _screen.StepUntil(() => _screen.CanTap(WitchFusionWidget.MergeButtonName), "the merge button");
        _screen.Tap(WitchFusionWidget.MergeButtonName);
        _screen.Step(2);
        Assert.Contains("IWitchDecksService.Merge", _journal);
        Assert.True(fusion.IsAnimating);
        Assert.Null(fusion.SelectedCardId);
        Assert.DoesNotContain("IUIEventsListener.OnWitchDeckMergeFinished", _journal);
        _screen.StepUntil(() => _journal.Contains("IUIEventsListener.OnWitchDeckMergeFinished"), "the fusion's flight");
        Assert.False(fusion.IsAnimating);
        // IndexOf gives the first entry of each. Both are known to be present by now, so a missing
        // call's -1 cannot make this comparison pass.
        Assert.True(_journal.IndexOf("IUIEventsListener.OnWitchDeckMergeFinished") > _journal.IndexOf("IWitchDecksService.Merge"), "the fusion's end is told after the fusion");
    }

    [Fact]
    public void A_kind_taken_out_of_the_slots_flies_back_and_its_stack_shows_it_again_only_once_it_has_arrived()
    {
        var deck = ShowDeckWithX2InTheSlots();
        var fusion = deck.Menu.FusionWidget!;

        _screen.Tap(WitchFusionWidget.SlotNamePrefix + "0");
        _screen.Step();
        Assert.Null(fusion.SelectedCardId);
        Assert.True(fusion.IsAnimating);
        // The selection is already empty here, yet the label still leaves out the two flying
        // cards; it returns to 3 only after they land.
        Assert.Equal("x1", deck.Menu.Stacks[1].AmountLabel!.Value);
        _screen.StepUntil(() => !fusion.IsAnimating, "the cards back on their stack");
        Assert.Equal("x3", deck.Menu.Stacks[1].AmountLabel!.Value);
        Assert.Empty(fusion.FlyingCards);
    }

    [Fact]
    public void A_second_kind_dropped_on_the_slots_flies_in_while_the_first_flies_back_to_its_stack()
    {
        var deck = ShowDeckWithX2InTheSlots();
        var fusion = deck.Menu.FusionWidget!;

        DragToSlot("x1", 1);
        Assert.Equal("x1", fusion.SelectedCardId);
        // Two x2 on their way out and two x1 on their way in share the air.
        Assert.Equal(4, fusion.FlyingCards.Count());
        // The helper's x2 already left one ready event in the journal, so the x1 cards are in only
        // when a second one appears.
        _screen.StepUntil(() => _journal.Count(call => call == "IUIEventsListener.OnWitchDeckMergeReady") == 2, "the x1 in the slots");
        Assert.False(fusion.IsAnimating);
        // The x2 stack has its three cards again, and x1 shows 5 - 2 = 3.
        Assert.Equal(["x3", "x3", "x1"], deck.Menu.Stacks.Select(s => s.AmountLabel!.Value));
    }

    [Fact]
    public void A_drop_waiting_for_a_castle_improvement_names_it_and_its_go_leads_to_its_room()
    {
        _lockedByCastle = true;
        var deck = ShowDeck();
        DragToSlot("x2", 0);
        Assert.Null(deck.Menu.FusionWidget!.SelectedCardId);
        // The improvement's name in this text comes from the castle recorder's answer, not from
        // the id ASTRAL_1.
        Assert.Contains("Improve The astral chamber in the castle to fuse this card.", _screen.TextsWithin(WitchDeckMenuController.ErrorPopupName));

        _screen.Tap(PopupLayer.ConfirmButtonName);
        _screen.Step(2);
        Assert.Equal("ROOM_ASTRAL", _castleRoomVisited);
    }

    [Fact]
    public void The_top_kind_dropped_on_a_slot_is_refused_as_the_strongest_before_its_short_stack_is_counted()
    {
        var deck = ShowDeck();
        DragToSlot("x3", 0);
        _screen.StepUntil(() => _screen.TryFind(WitchDeckMenuController.ErrorPopupName) != null, "the refusal");

        var texts = _screen.TextsWithin(WitchDeckMenuController.ErrorPopupName);
        // The x3 stack holds a single card and CanBeMerged answers NotMergeable for it, so either
        // refusal could be argued. Checking that one title is present and the other absent pins
        // which reason wins.
        Assert.Contains(_screen.Resolve<Duskwold.Engine.Localization.Localization>().Get("UI_MERGE_MAX_LVL_TITLE", "UI"), texts);
        Assert.DoesNotContain(_screen.Resolve<Duskwold.Engine.Localization.Localization>().Get("UI_MERGE_NOT_ENOUGH_CARDS_TITLE", "UI"), texts);
        Assert.Null(deck.Menu.FusionWidget!.SelectedCardId);
        Assert.Equal("x1", deck.Menu.Stacks[2].AmountLabel!.Value);
    }

    /// <summary>
    /// Each flight's length with the x2 (two cards a fusion) in the slots: the cards going back leave 0.1, 0.15 and
    /// 0.2 s in and are put away 0.1 s after the last has landed; a fusion takes half a second into the result card,
    /// a second standing out and 0.3 s to the stack.
    /// </summary>
    [Theory]
    [InlineData("back", 0.6f)]
    [InlineData("replace", 0.6f)]
    [InlineData("fusion", 1.8f)]
    [InlineData("in", 0.6f)]
    [InlineData("in on slot 1", 0.55f)]
    public void Each_flight_lasts_as_long_as_its_steps(string flight, float seconds)
    {
        var fusion = ShowDeckWithX2InTheSlots().Menu.FusionWidget!;
        // The sequences are only built and measured, never stepped to their end. Slot -1 stands
        // for no hand-dropped card, while slot 1 names the slot such a card went to, and that
        // flight is 0.05 s shorter.
        var sequence = flight switch
        {
            "back" => fusion.AnimateCardsBackToDeck(Vector3.Zero, null, useExtraFlyingCards: false),
            "replace" => fusion.AnimateReplaceCardsFromDeck(Vector3.Zero, Vector3.Zero, 0, null),
            "fusion" => fusion.DoFusionAnimation(Vector3.Zero, null),
            "in" => fusion.AnimateCardsToFusion(Vector3.Zero, -1, null),
            _ => fusion.AnimateCardsToFusion(Vector3.Zero, 1, null),
        };
        // For the cards going back, the last leaves at 0.2 s and the closing wait is 0.1 s, which
        // leaves 0.3 s of flight in the 0.6 s. The fusion adds up as 0.5 + 1 + 0.3 = 1.8 s.
        Assert.Equal(seconds, sequence.Duration, 3);
    }

    [Fact]
    public void Without_the_deck_size_among_the_globals_the_description_counts_five_cards()
    {
        var deck = ShowDeck();

        // The globals recorder returns whatever default its caller passes, so the 5 in this text
        // is the caller's own fallback.
        Assert.Equal("Each reading draws from your 5 strongest cards. Drag a full stack onto the slots to fuse it.", deck.Menu.DescriptionLabel!.Value);
    }

    private WitchDeckMenuController ShowDeck()
    {
        _screen.Show(new WitchScreensInstaller(), bind: c =>
        {
            var decks = BindMinorDeck(c, _journal);
            if (_lockedByCastle)
            {
                // The answer fills the second argument with the improvement's id and returns
                // whether the card is locked. Only x2 is locked, so the other kinds can still be
                // dropped as usual.
                Recorder.Of(decks).Answers["IsNextCardFusionCastleLocked"] = args =>
                {
                    args[1] = "ASTRAL_1";
                    return (string)args[0]! == "x2";
                };
            }

            var castle = Recorder.Create<ICastleResearchRequirements>(_journal);
            Recorder.Of(castle).Answers["GetImprovementNameLocalized"] = _ => "The astral chamber";
            Recorder.Of(castle).Answers["GetRoomIdForImprovementId"] = _ => "ROOM_ASTRAL";
            c.BindInstance(castle);
            var navigation = Recorder.Create<INavigationUIService>(_journal);
            Recorder.Of(navigation).Answers["NavigateToCastleRoom"] = args =>
            {
                _castleRoomVisited = (string?)args[0];
                return null;
            };
            c.BindInstance(navigation);
        });
        var deck = _screen.Controller<WitchDeckMenuController>();
        // The task is dropped rather than awaited, because the screen moves on only as frames are
        // stepped; the wait below watches for the visible result instead.
        _ = deck.ShowMenuAsync(CancellationToken.None);
        _screen.StepUntil(() => deck.Menu.IsVisible && _screen.TryFind("x2" + WitchCardStackWidget.DraggableSuffix) != null, "the witch's deck");
        // Twenty further frames pass before the deck is handed over, so tests start later than the
        // first moment the menu and the x2 card can be found.
        _screen.Step(20);
        return deck;
    }

    /// <summary>
    /// Returns with two x2 selected, one left on the stack and one ready event in the journal,
    /// which callers that count events must allow for.
    /// </summary>
    private WitchDeckMenuController ShowDeckWithX2InTheSlots()
    {
        var deck = ShowDeck();
        DragToSlot("x2", 0);
        _screen.StepUntil(() => _journal.Contains("IUIEventsListener.OnWitchDeckMergeReady"), "the x2 in the slots");
        return deck;
    }

    /// <summary>
    /// Both ends are taken from where the elements stand at the time of the call, so the stack and
    /// the slot must already be on screen. The extra frame after the drag lets the drop take effect
    /// before anything is asserted.
    /// </summary>
    private void DragToSlot(string cardId, int slot)
    {
        _screen.Drag(VisibleElementSearch.Centre(_screen.Find(cardId + WitchCardStackWidget.DraggableSuffix)),
            VisibleElementSearch.Centre(_screen.Find(WitchFusionWidget.SlotNamePrefix + slot)), frames: 12);
        _screen.Step();
    }

    /// <summary>The deck's services over five x1, three x2 and one x3, every call written to the journal.</summary>
    internal static IWitchDecksService BindMinorDeck(DiContainer c, List<string> journal)
    {
        (string, int)[] cards = [("x3", 1), ("x1", 5), ("x2", 3)];
        // The kinds are listed out of order, so the left-to-right order the tests see has to come
        // from the deck itself.
        var decks = Recorder.Create<IWitchDecksService>(journal);
        Recorder.Of(decks).Answers["GetCardsInDeck"] = _ => cards;
        Recorder.Of(decks).Answers["GetUsableCardsInDeck"] = _ => cards;
        // The card id is the second argument here, and asking for a kind outside the three throws
        // instead of answering zero.
        Recorder.Of(decks).Answers["GetUsableCardsAmountInDeck"] = args => cards.First(card => card.Item1 == (string)args[1]!).Item2;
        // The kinds form a chain, x1 into x2 and x2 into x3, where it ends; an unknown id gets
        // null.
        Recorder.Of(decks).Answers["FindArcaneStaticModel"] = args => (string)args[0]! switch
        {
            "x1" => new WitchArcaneStaticModel("x1", 1, "x2", 2, 10, 1, eArcaneType.Minor),
            "x2" => new WitchArcaneStaticModel("x2", 2, "x3", 2, 25, 2, eArcaneType.Minor),
            "x3" => new WitchArcaneStaticModel("x3", 3, "", 0, 0, 3, eArcaneType.Minor),
            _ => null,
        };
        // The reason goes out through the second argument and has to agree with the returned flag:
        // x3 is refused as NotMergeable, anything else is allowed with None.
        Recorder.Of(decks).Answers["CanBeMerged"] = args =>
        {
            args[1] = (string)args[0]! == "x3" ? eCantBeMergedReason.NotMergeable : eCantBeMergedReason.None;
            return (string)args[0]! != "x3";
        };
        c.BindInstance(decks);
        var globals = Recorder.Create<IGlobalsSystem>(journal);
        // Echoes the default passed by the caller, as if no global had been set.
        Recorder.Of(globals).Answers["GetInt"] = args => args[1];
        c.BindInstance(globals);
        c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        c.Bind<Duskwold.UI.Shell.Popups.PopupLayer>().AsSingle();
        var essence = Recorder.Create<ICurrencyUIService>(journal);
        // Every price can be paid, so cost never stands in the way of a fusion in these tests.
        Recorder.Of(essence).Answers["CanAffordCurrency"] = _ => true;
        // Both lookups report 100 of whichever currency is asked for. The second ignores the delta
        // it is given, so a fusion does not lower the amount shown.
        foreach (var held in new[] { "GetAvailableCurrencyUIModel", "GetCurrentCurrencyModelWithDelta" })
        {
            Recorder.Of(essence).Answers[held] = args => new CurrencyValueUIModel((string)args[0]!, 100, "100");
        }
        c.BindInstance(essence);
        c.BindInstance(GameTexts.Load());
        // This recorder is what puts the merge ready and merge finished events into the journal
        // the tests wait on.
        c.BindInstance(Recorder.Create<IUIEventsListener>(journal));
        // Handed back so that a caller can add or replace answers before the screen first asks for
        // them, as ShowDeck does for the castle lock.
        return decks;
    }
}
