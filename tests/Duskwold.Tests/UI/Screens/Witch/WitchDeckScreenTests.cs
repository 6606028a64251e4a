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
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>The witch's deck built alone over a minor deck of five x1, three x2 and one x3 (two cards of a kind fuse into the next), with the fusions written down.</summary>
public sealed class WitchDeckScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_deck_stacks_its_kinds_by_multiplier_and_a_full_stack_dragged_into_the_slots_is_fused_by_the_decks()
    {
        _screen.Show(new WitchScreensInstaller(), bind: c => BindMinorDeck(c, _journal));
        var deck = _screen.Controller<WitchDeckMenuController>();
        _ = deck.ShowMenuAsync(CancellationToken.None);
        _screen.StepUntil(() => deck.Menu.IsVisible && _screen.TryFind("x2" + WitchCardStackWidget.DraggableSuffix) != null, "the witch's deck");
        _screen.Step(20);

        Assert.Equal([1, 2, 3], deck.Menu.Stacks.Select(s => s.Model!.MultiplierValue));
        Assert.Equal(["x5", "x3", "x1"], deck.Menu.Stacks.Select(s => s.AmountLabel!.Value));

        _screen.Drag(VisibleElementSearch.Centre(_screen.Find("x2" + WitchCardStackWidget.DraggableSuffix)),
            VisibleElementSearch.Centre(_screen.Find(WitchFusionWidget.SlotNamePrefix + "0")), frames: 12);
        _screen.Step(2);
        Assert.Equal("x2", deck.Menu.FusionWidget!.SelectedCardId);
        Assert.Contains("IUIEventsListener.OnWitchDeckMergeReady", _journal);
        Assert.DoesNotContain("IUIEventsListener.OnWitchDeckMergeFinished", _journal);
        _screen.StepUntil(() => _screen.CanTap(WitchFusionWidget.MergeButtonName), "the merge button");
        _screen.Tap(WitchFusionWidget.MergeButtonName);
        _screen.Step(5);
        Assert.Contains("IWitchDecksService.Merge", _journal);
        Assert.True(_journal.IndexOf("IUIEventsListener.OnWitchDeckMergeFinished") > _journal.IndexOf("IWitchDecksService.Merge"), "the fusion's end is told after the fusion");
    }

    /// <summary>The deck's services over five x1, three x2 and one x3, every call written to the journal.</summary>
    internal static void BindMinorDeck(DiContainer c, List<string> journal)
    {
        (string, int)[] cards = [("x3", 1), ("x1", 5), ("x2", 3)];
        var decks = Recorder.Create<IWitchDecksService>(journal);
        Recorder.Of(decks).Answers["GetCardsInDeck"] = _ => cards;
        Recorder.Of(decks).Answers["GetUsableCardsInDeck"] = _ => cards;
        Recorder.Of(decks).Answers["GetUsableCardsAmountInDeck"] = args => cards.First(card => card.Item1 == (string)args[1]!).Item2;
        Recorder.Of(decks).Answers["FindArcaneStaticModel"] = args => (string)args[0]! switch
        {
            "x1" => new WitchArcaneStaticModel("x1", 1, "x2", 2, 10, 1, eArcaneType.Minor),
            "x2" => new WitchArcaneStaticModel("x2", 2, "x3", 2, 25, 2, eArcaneType.Minor),
            "x3" => new WitchArcaneStaticModel("x3", 3, "", 0, 0, 3, eArcaneType.Minor),
            _ => null,
        };
        Recorder.Of(decks).Answers["CanBeMerged"] = args =>
        {
            args[1] = (string)args[0]! == "x3" ? eCantBeMergedReason.NotMergeable : eCantBeMergedReason.None;
            return (string)args[0]! != "x3";
        };
        c.BindInstance(decks);
        var globals = Recorder.Create<IGlobalsSystem>(journal);
        Recorder.Of(globals).Answers["GetInt"] = args => args[1];
        c.BindInstance(globals);
        c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        c.Bind<Duskwold.UI.Main.Popups.PopupLayer>().AsSingle();
        var essence = Recorder.Create<ICurrencyUIService>(journal);
        Recorder.Of(essence).Answers["CanAffordCurrency"] = _ => true;
        c.BindInstance(essence);
        c.BindInstance(GameTexts.Load());
        c.BindInstance(Recorder.Create<IUIEventsListener>(journal));
    }
}
