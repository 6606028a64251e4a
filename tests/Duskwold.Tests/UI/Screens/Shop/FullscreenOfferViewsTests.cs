/*
 * Checks which view FullscreenOfferMenu.Choose picks for an offer, and the averages the witch pack
 * shows. Test data is written as short strings, which View and Pairs turn into widgets, deck cards
 * and pack slots. For the averages, a real WitchDeckUIService runs over a recorded deck service:
 * the deck's usable cards give the present figure, and the pack's cards, picked out by OfferCards
 * and added by a simulation, give the upgraded one.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>Which of an offer's full-screen views the shop layout shows, and the witch pack's two deck averages.</summary>
public sealed class FullscreenOfferViewsTests
{
    /// <summary>
    /// Any kind not listed gets the plain widget, which is how "old" is made.
    /// </summary>
    private static FullscreenOfferWidget View(string kind, string inAppId)
    {
        var scene = new SceneObject(kind + inAppId);
        FullscreenOfferWidget view = kind switch
        {
            "new" => scene.AddComponent<FullscreenOfferWidget_New>(),
            "witch" => scene.AddComponent<WitchFullscreenOfferWidget>(),
            "heroes" => scene.AddComponent<HeroesFullscreenOfferWidget>(),
            _ => scene.AddComponent<FullscreenOfferWidget>(),
        };
        view.InAppId = inAppId;
        return view;
    }

    /// <summary>Views given as "kind:id" (the kinds old, new, witch, heroes); the expected view by its place in the list.</summary>
    [Theory]
    [InlineData("old:A,new:A,witch:A,old:A", "A", true, 2)]
    [InlineData("old:A,new:A,witch:A,old:A", "A", false, 3)]
    [InlineData("new:B,old:A,witch:A", "A", false, 1)]
    [InlineData("witch:A,new:A", "A", false, 0)]
    [InlineData("heroes:A", "A", true, 0)]
    [InlineData("old:A,new:B", "B", false, 1)]
    [InlineData("old:A,new:A", "C", true, -1)]
    public void The_last_view_of_the_layouts_kind_is_shown_else_the_first_made_for_the_offer(string views, string inAppId, bool newLayout, int expected)
    {
        // In "old:A,new:A,witch:A,old:A" the witch view counts as new layout, so the new layout
        // takes place 2 and the old one place 3. "witch:A,new:A" has no old view, so the old
        // layout falls back to place 0.
        var widgets = views.Split(',').Select(v => View(v.Split(':')[0], v.Split(':')[1])).ToList();

        var chosen = FullscreenOfferMenu.Choose(widgets, inAppId, newLayout);

        // Compared by reference, since two views may share kind and id; -1 stands for no view at
        // all, a null result.
        Assert.Same(expected < 0 ? null : widgets[expected], chosen);
    }

    /// <summary>Cards given as "card:amount in the deck"; a pack's contents as "resource:amount".</summary>
    [Theory]
    [InlineData("x1:1,x3:1", "gems:150", "x2", "x2")]
    [InlineData("x1:1,x3:1", "gems:150,Arcane_05:1", "x2", "x3")]
    [InlineData("x2:1,x3:1", "", "x2.5", "x2.5")]
    [InlineData("x2:4", "Arcane_04:2,gems:10", "x2", "x2.7")]
    [InlineData("", "Arcane_02:3", WitchFullscreenOfferWidget.NoCardsAverage, "x2")]
    [InlineData("", "gems:150", WitchFullscreenOfferWidget.NoCardsAverage, WitchFullscreenOfferWidget.NoCardsAverage)]
    public void The_witch_pack_shows_the_decks_average_multiplier_now_and_with_its_cards(string deck, string pack, string now, string upgraded)
    {
        var journal = new List<string>();
        var cards = Pairs(deck);
        var decks = Recorder.Create<IWitchDecksService>(journal);
        Recorder.Of(decks).Answers["GetUsableCardsInDeck"] = _ => cards.ToArray();
        Recorder.Of(decks).Answers["GetCardsInDeck"] = _ => cards.ToArray();
        // The second argument is the card's id; Single throws if the service asks about a card the
        // deck does not hold.
        Recorder.Of(decks).Answers["GetUsableCardsAmountInDeck"] = a => cards.Single(c => c.Item1 == (string)a[1]!).Item2;
        // Above the largest deck tried here, four cards plus two from the pack.
        Recorder.Of(decks).Answers["get_WitchMinorArcanaSize"] = _ => 10;
        Recorder.Of(decks).Answers["FindArcaneStaticModel"] = _ => null;
        var container = new DiContainer();
        container.BindInstance(decks);
        container.BindInstance(Recorder.Create<IPrettifierService>(journal));
        var witch = container.Instantiate<WitchDeckUIService>();
        var contents = Pairs(pack);
        var model = Pack(contents);

        Assert.Equal(now, WitchFullscreenOfferWidget.FormatAverage(witch.GetUsableCardUIModels()));
        // Averages weigh cards by amount: four x2 cards with two Arcane_04 give (8 + 8) / 6, about
        // 2.67, shown as "x2.7". Gems do not count.
        Assert.Equal(upgraded, WitchFullscreenOfferWidget.FormatAverage(witch.SimulateDeckUsableCards(WitchFullscreenOfferWidget.OfferCards(model))));
    }

    [Fact]
    public void A_pack_naming_one_card_in_two_slots_adds_it_once()
    {
        var model = Pack([("Arcane_03", 2), ("gems", 5), ("Arcane_03", 1), ("Arcane_x", 4)]);

        // The amount lookup already sums both slots to 3, so adding it once per slot would give 6.
        // Gems and Arcane_x, which has no number, are left out.
        Assert.Equal([("x3", 3)], WitchFullscreenOfferWidget.OfferCards(model));
    }

    /// <summary>A pack whose five resource slots hold <paramref name="slots"/>, the rest empty ("-").</summary>
    private static IInAppUIModel Pack(List<(string, int)> slots) => CallLog.Create<IInAppUIModel>([], c =>
    {
        // Indexes past the given list answer as empty slots instead of throwing.
        c.Answers["GetResourceByIndex"] = a => (int)a[0]! < slots.Count ? slots[(int)a[0]!] : ("-", 0);
        // Sums over all slots naming the resource, so a repeated one answers with its total.
        c.Answers["GetCurrencyAmount"] = a => slots.Where(r => r.Item1 == (string)a[0]!).Sum(r => r.Item2);
    });

    /// <summary>
    /// Removing empty entries makes "" an empty list; otherwise its one blank entry would have no
    /// amount to parse.
    /// </summary>
    private static List<(string, int)> Pairs(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => (p.Split(':')[0], int.Parse(p.Split(':')[1], CultureInfo.InvariantCulture))).ToList();
}
