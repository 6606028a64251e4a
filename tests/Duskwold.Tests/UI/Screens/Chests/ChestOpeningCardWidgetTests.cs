/*
 * Exercises a single ChestOpeningCardWidget without the screen around it. Each test has Card build
 * the widget from a made-up Reward, put it in the fixture's scene and give it its data; it then
 * calls the reveal, turn or refresh methods and, where an animation is involved, steps the fixture
 * before reading the result. Copies are read through CopyHolder, taps through Listener and sounds
 * through the recorder handed to the fixture.
 */
using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Screens.Chests.Views;

namespace Duskwold.Tests.UI.Screens.Chests;

/// <summary>
/// One card of the chest-opening screen on a headless engine, flipped by its own animation: the copies an amount
/// above one fan out, the flip a tap and a random reveal ask for together, the new badge and the animation's
/// parameters.
/// </summary>
public sealed class ChestOpeningCardWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the voice counts start from
    /// nothing.
    /// </summary>
    private readonly AudioRecorder _audio = new();
    private readonly UiFixture _ui;

    public ChestOpeningCardWidgetTests() => _ui = new UiFixture(_audio);

    public void Dispose() => _ui.Dispose();

    private sealed record Reward(string Id, eRewardType RewardType, double Amount, bool IsNew = false,
        eCollectionCardRarity Rarity = eCollectionCardRarity.Common) : IRewardSlotUIModel
    {
        public string Sprite => "icon_interrogant";

        public string NameLocalized => Id;

        public string AmountFormatted => "x" + Amount;
    }

    private sealed class Listener : IChestOpeningCardWidgetEventListener
    {
        public List<string> Clicked { get; } = [];

        public Action? OnClick { get; set; }

        public void OnCardClicked(string id)
        {
            Clicked.Add(id);
            OnClick?.Invoke();
        }
    }

    /// <summary>
    /// Parents the card before initializing it and sets the data last. RefreshAnimatorParameters is
    /// not called here, so tests that depend on the animator's parameters call it themselves.
    /// </summary>
    private ChestOpeningCardWidget Card(IRewardSlotUIModel reward)
    {
        var root = ChestOpeningCardWidget.Build();
        root.SetParent(_ui.Scene.CreateRectRoot("Cards"), keepWorldPosition: false);
        var card = root.GetComponent<ChestOpeningCardWidget>()!;
        card.Initialize();
        card.SetData(reward);
        return card;
    }

    /// <summary>
    /// The fan moves the copy's parent, so the parent is what gets wrapped; the index must be one
    /// for which GetCopy returns a copy.
    /// </summary>
    private static CopyHolder Holder(ChestOpeningCardWidget card, int index) => new(card.GetCopy(index)!.SceneObject.Parent!);

    /// <summary>
    /// Reads the holder afresh on each access, so a view taken before more frames are stepped
    /// reports the later position and rotation.
    /// </summary>
    private readonly record struct CopyHolder(Duskwold.Engine.Scenes.SceneObject Holder)
    {
        public Vector2 Offset => Holder.RectTransform.AnchoredPosition;

        public Quaternion Rotation => Holder.Transform.LocalRotation;

        public bool Shown => Holder.ActiveSelf;
    }

    /// <summary>
    /// The card itself stands for one, so the extras are the amount less one, capped at the four
    /// the card holds: 1 gives 0, 3 gives 2, and 10 gives 4 instead of 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(10, 4)]
    public void An_amount_above_one_shows_as_many_copies_as_the_card_holds_taken_from_the_last_found(int amount, int copies)
    {
        var card = Card(new Reward("WOLF", eRewardType.Card, amount));

        Assert.Equal((4, copies), (card.MaxExtraCopiesCount, card.ExtraCopiesCount));
        var holders = card.SceneObject.Find("Body/Copies")!.Children.Select(h => h.ActiveSelf).ToList();
        // With two copies the expected flags are false, false, true, true, as the holders are used
        // from the end of the child list.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i >= 4 - copies), holders);
        Assert.Null(card.GetCopy(4));
    }

    /// <summary>
    /// Two copies over a fan of half a second: each moves for 0.4 s, the second starting 0.05 s after the first, to half
    /// and then all of the angle and offset configured for two copies; the face's amount shows with the fan.
    /// </summary>
    [Fact]
    public void Revealed_the_copies_fan_out_in_turn_to_their_share_of_the_outermost_angle_and_offset()
    {
        var card = Card(new Reward("WOLF", eRewardType.Card, 3));
        var face = card.SceneObject.Find("Body/Flip/Face")!.GetComponent<RewardSlotWidget>()!;
        Assert.False(face.AmountContent!.ActiveSelf);

        card.OnBecomeRevealed();
        // The count must land after the first copy stops at 0.4 s and before the second stops at
        // 0.05 + 0.4 = 0.45 s; at 60 frames a second, 26 frames are about 0.43 s. Six more carry
        // the second copy past its end.
        _ui.Frames(26);
        var (first, second) = (Holder(card, 0), Holder(card, 1));
        Assert.Equal(new Vector2(24f, 4f), first.Offset);
        Assert.NotEqual(new Vector2(48f, 8f), second.Offset);
        _ui.Frames(6);

        Assert.True(face.AmountContent.ActiveSelf);
        Assert.Equal(new Vector2(48f, 8f), second.Offset);
        AssertAngle(-9f, first.Rotation);
        AssertAngle(-18f, second.Rotation);
        Assert.True(first.Shown && second.Shown);
    }

    [Fact]
    public void A_single_card_fans_nothing_and_shows_no_amount()
    {
        var card = Card(new Reward("WOLF", eRewardType.Card, 1));
        var face = card.SceneObject.Find("Body/Flip/Face")!.GetComponent<RewardSlotWidget>()!;

        card.OnBecomeRevealed();
        // A full second outlasts the half-second fan, so the zero offsets below mean that no copy
        // moved, not that the fan had yet to start.
        _ui.Seconds(1);

        Assert.False(face.AmountContent!.ActiveSelf);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Vector2.Zero, Holder(card, i).Offset));
    }

    /// <summary>A tap turns the card (as the screen does with every card of its id) and a random reveal asks again: it
    /// taps once, flips once, shakes nothing below epic and, once its face has shown, wears the new badge.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_turned_twice_taps_and_flips_once_and_shows_the_new_badge_of_a_new_reward(bool isNew)
    {
        var card = Card(new Reward("WOLF", eRewardType.Card, 1, isNew, eCollectionCardRarity.Rare));
        var listener = new Listener { OnClick = card.TurnFaceUp };
        card.SetListener(listener);
        card.RefreshAnimatorParameters();

        card.Button!.onClick.Invoke();
        card.TurnFaceUp();
        _ui.Seconds(1);

        Assert.Equal(["WOLF"], listener.Clicked);
        Assert.True(card.IsFaceUp);
        Assert.False(card.Interactable);
        Assert.Equal(ChestOpeningCardWidget.ANIM_FACE_UP_STATE, card.Animator!.CurrentState);
        // Counting the voices of the clip, instead of looking for one, makes a repeated tap or
        // flip fail the test.
        Assert.Equal(1, _audio.Voices.Count(v => v.Clip == ChestOpeningSounds.Tap(eCollectionCardRarity.Rare)));
        Assert.Equal(1, _audio.Voices.Count(v => v.Clip == ChestOpeningSounds.Flip(eCollectionCardRarity.Rare)));
        Assert.Equal(isNew, card.IsNewBadgeShown);

        // No frame is stepped after this call, so the flags, the badge and the animator's state
        // must all be reset within it.
        card.TurnFaceDown();
        Assert.Equal((false, true, false), (card.IsFaceUp, card.Interactable, card.IsNewBadgeShown));
        Assert.Equal(ChestOpeningCardWidget.ANIM_FACE_DOWN_STATE, card.Animator.CurrentState);
    }

    [Theory]
    [InlineData(eRewardType.Card, ChestOpeningCardWidget.ANIM_IS_CARD)]
    [InlineData(eRewardType.Hero, ChestOpeningCardWidget.ANIM_IS_HERO)]
    [InlineData(eRewardType.Resources, null)]
    [InlineData(eRewardType.VictoryPoints, null)]
    public void The_animation_learns_the_rarity_and_only_the_kinds_of_a_card_hero_arcane_or_artifact(eRewardType type, string? kind)
    {
        var card = Card(new Reward("token_epic", type, 5, Rarity: eCollectionCardRarity.Epic));

        card.RefreshAnimatorParameters();

        var animator = card.Animator!;
        string[] kinds = [ChestOpeningCardWidget.ANIM_IS_CARD, ChestOpeningCardWidget.ANIM_IS_ARCANE, ChestOpeningCardWidget.ANIM_IS_HERO, ChestOpeningCardWidget.ANIM_IS_ARTIFACT];
        // Compares the four flags in order: a card expects true, false, false, false, while a null
        // kind equals no name and so expects all four to be false.
        Assert.Equal(kinds.Select(k => k == kind), kinds.Select(animator.GetBool));
        string[] rarities = [ChestOpeningCardWidget.ANIM_IS_COMMON, ChestOpeningCardWidget.ANIM_IS_RARE, ChestOpeningCardWidget.ANIM_IS_EPIC, ChestOpeningCardWidget.ANIM_IS_LEGENDARY];
        Assert.Equal([false, false, true, false], rarities.Select(animator.GetBool));
    }

    private static void AssertAngle(float degrees, Quaternion rotation)
    {
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // product is the cosine of half the angle between the two, so 0.9999 lets them differ by
        // about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.9999f, $"{rotation} is not {degrees} degrees about z");
    }
}
