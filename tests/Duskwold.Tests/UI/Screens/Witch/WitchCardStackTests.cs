using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>One stack of the witch's deck built alone: which of its cards show and glow, and the count under it.</summary>
public sealed class WitchCardStackTests
{
    private sealed class Kind(string cardId, int multiplier, int amount, int amountInDeck = 0, int mergeAmount = 2) : IWitchCardUIModel
    {
        public string CardID => cardId;
        public string ResultCardID => "";
        public int MergeAmount => mergeAmount;
        public int Amount { get; set; } = amount;
        public int AmountInDeck => amountInDeck;
        public int MultiplierValue => multiplier;
        public bool CanMergeIgnoreCosts => true;
        public bool HasFullStack => Amount >= MergeAmount;
        public bool IsNextCardFusionLockedByAstralChamber => false;
        public string RequiredCastleImprovementId => "";
        public bool HasNextLevelArcana => true;
        public string CardIcon => "card_witch_" + cardId;
        public string ResultCardIcon => "";
        public ICurrencyValueUIModel MergeCost => new CurrencyValueUIModel("astral_essence", 25, "25");
    }

    /// <summary>
    /// The count under a stack and its cards: all of the kind when idle, less the cards in the slots while selected,
    /// one fewer while its top card is dragged (which then hangs elsewhere, so the fill cards stay). The top card and
    /// as many fill cards below it as the readings draw from, less one, glow; a dragged card does not.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, "idle", "x5", 4, 2, false, true, true)]
    [InlineData(5, 3, 2, "selected", "x3", 2, 0, true, false, false)]
    [InlineData(3, 3, 3, "selected", "x0", 0, 0, false, false, false)]
    [InlineData(5, 3, 2, "dragged", "x4", 4, 1, false, true, false)]
    [InlineData(2, 0, 2, "dragged", "x1", 1, 0, false, true, false)]
    [InlineData(9, 9, 2, "idle", "x9", 4, 4, false, true, true)]
    public void A_stack_counts_and_shows_its_cards_by_its_state(int amount, int inDeck, int merge, string state, string label, int fillShown,
        int fillLit, bool placeholder, bool draggable, bool topLit)
    {
        var content = SceneObject.CreateRect("Content");
        var stack = WitchCardStackWidget.Build(content);
        stack.Initialize();
        stack.SetData(new Kind("x2", 2, amount, inDeck, merge), isSelected: state == "selected", content);
        if (state == "dragged")
        {
            stack.DraggableCard!.OnBeginDrag(new PointerEventData());
        }

        var cards = stack.SceneObject.Find("Cards")!;
        var fill = Enumerable.Range(0, WitchCardStackWidget.FillCards).Select(i => cards.Find("Fill" + i)!).ToList();
        var fillGlows = Enumerable.Range(0, WitchCardStackWidget.FillCards).Select(i => cards.Find("Fill" + i + "Glow")!).ToList();
        Assert.Equal(label, stack.AmountLabel!.Value);
        Assert.Equal(fillShown, fill.Count(card => card.ActiveSelf));
        Assert.Equal(fillLit, fillGlows.Count(glow => glow.ActiveSelf));
        Assert.All(fillGlows.Where(glow => glow.ActiveSelf), glow => Assert.True(cards.Find(glow.Name[..^"Glow".Length])!.ActiveSelf, glow.Name + " glows for a hidden card"));
        Assert.Equal(placeholder, cards.Find("Placeholder")!.ActiveSelf);
        Assert.Equal(draggable, stack.DraggableCard!.SceneObject.ActiveSelf);
        Assert.Equal(topLit, cards.Find("DraggableGlow")!.ActiveSelf);
    }

    /// <summary>
    /// The deck's stacks: a kind without cards gets none, one that has run out loses its stack on the next reading,
    /// and they stand left to right by multiplier, a card of no multiplier first.
    /// </summary>
    [Fact]
    public void The_deck_stacks_only_the_kinds_held_left_to_right_by_multiplier()
    {
        var deck = WitchDeckMenu.Build(null).GetComponent<WitchDeckMenu>()!;
        var (x1, x2, odd) = (new Kind("x1", 1, 0), new Kind("x2", 2, 3), new Kind("odd", 0, 1));
        string[] Shown() => [.. deck.Stacks.OrderBy(stack => stack.SceneObject.RectTransform.AnchoredPosition.X).Select(stack => stack.SceneObject.Name)];

        deck.SetData([x2, x1, odd]);
        Assert.Equal(["odd", "x2"], Shown());
        Assert.Equal(["odd", "x2"], deck.Stacks.Select(stack => stack.Model!.CardID));

        var emptied = deck.Stacks.Single(stack => stack.Model!.CardID == "x2");
        (x2.Amount, x1.Amount) = (0, 2);
        deck.SetData([x2, x1, odd]);
        Assert.Equal(["odd", "x1"], Shown());
        Assert.True(emptied.SceneObject.IsDestroyed);
    }
}
