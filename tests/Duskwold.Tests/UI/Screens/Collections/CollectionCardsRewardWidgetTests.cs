/*
 * Builds a real CollectionCardsRewardWidget in a UI fixture, gives it a faked collection with
 * three or six rewards, and measures the resulting slots against the visible row. Each slot is
 * recognised by its amount text, and its bounds are converted into the row's own space so that
 * they can be compared with the row's rectangle. The fixture belongs to the test instance and is
 * disposed with it.
 */
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Collections.Views;

namespace Duskwold.Tests.UI.Screens.Collections;

/// <summary>A collection's reward lists every reward it gives: centred while they fit, from the first and scrolling beyond.</summary>
public sealed class CollectionCardsRewardWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Only the id and the amounts vary with the number, so "x1", "x2" and so on tell otherwise
    /// identical rewards apart.
    /// </summary>
    private static IRewardSlotUIModel Reward(int i) => Fake.Of<IRewardSlotUIModel>(("Id", "gold" + i), ("RewardType", eRewardType.Resources),
        ("Sprite", "icon_currency_gold"), ("NameLocalized", "Gold"), ("AmountFormatted", "x" + i), ("Amount", (double)i), ("IsNew", false),
        ("IsServerReward", false), ("BackgroundSprite", ""), ("RarityRibbonSprite", ""));

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void Every_reward_has_its_slot_and_more_than_the_row_holds_start_from_the_first(int count, bool scrolls)
    {
        var widget = CollectionCardsRewardWidget.Create(_ui.Scene.CreateRectRoot("Panel"), System.Numerics.Vector2.Zero);
        widget.Initialize();
        var model = Fake.Of<ICollectionUIModel>(("Id", "ANIMALS"), ("Rewards", Enumerable.Range(1, count).Select(Reward).ToList()),
            ("CanUpgrade", false), ("LevelLocalized", "Incomplete"));
        widget.SetData(model, "Claim");
        // Frames have to pass after SetData so that the bounds read below come from a finished
        // layout.
        _ui.Frames(2);

        // Inactive slots are left out, so the comparison covers just what the player would see, in
        // slot order.
        var shown = widget.Slots.Where(slot => slot.SceneObject.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(1, count).Select(i => "x" + i), shown.Select(slot => slot.AmountLabel!.Value));
        var view = widget.SceneObject.Find("Rewards")!;
        Assert.Equal(0f, view.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition);
        var first = UIExtensions.TransformBoundsTo(shown[0].SceneObject.RectTransform, view.Transform);
        var last = UIExtensions.TransformBoundsTo(shown[^1].SceneObject.RectTransform, view.Transform);
        var window = view.RectTransform.Rect;
        Assert.True(first.XMin >= window.XMin - 1f, $"the first reward in sight: {first} in {window}");
        // Compares right edges with one unit of tolerance for rounding: three rewards must end
        // inside the row, and six must run past it.
        Assert.Equal(scrolls, last.XMin + last.Width > window.XMin + window.Width + 1f);
    }
}
