using Duskwold.Framework.Shared.Vocabulary;
using System.Numerics;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.Tests.UI;

public sealed class RewardSlotTests : IDisposable
{
    private readonly AudioRecorder _device = new();
    private readonly UiFixture _ui;

    public RewardSlotTests()
    {
        _ui = new UiFixture(_device);
        _device.Clock = () => _ui.Engine.Time.UnscaledTime;
    }

    private string[] Heard() => [.. _device.Voices.Select(v => v.Clip.Name)];

    public void Dispose() => _ui.Dispose();

    private sealed record Reward(eRewardType RewardType, double Amount, bool IsNew = false, int NextLevelFragments = 20, bool IsLocked = false)
        : IHeroRewardSlotUIModel
    {
        public string Id => "r";

        public string Sprite => "icon_currency_wood";

        public string NameLocalized => "Wood";

        public string AmountFormatted => Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public int StartingFragments => 5;

        public int CurrentFragments => 15;

        public int RequiredFragmentsToUnlock => 10;
    }

    private sealed record Plated(eRewardType RewardType, string RarityRibbonSprite, string BackgroundSprite) : IRewardSlotUIModel
    {
        public bool IsNew => false;

        public string Id => "r";

        public string Sprite => "icon_currency_gems";

        public string NameLocalized => "Gems";

        public string AmountFormatted => "5";

        public double Amount => 5;
    }

    /// <summary>What a part shows: its sprite's name while it is active, else nothing.</summary>
    private static string? Shown(Duskwold.Engine.UI.Image? part) =>
        part is { SceneObject.ActiveSelf: true } ? part.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()?.spriteName : null;

    /// <summary>A card carries its ribbon, a resource its ribbon and its plate; the other kinds neither, whatever their
    /// model holds, and a slot reused for another kind puts away what the last one showed.</summary>
    [Theory]
    [InlineData(eRewardType.Card, "tab_collections_title_ribbon_epic", "", "tab_collections_title_ribbon_epic", null)]
    [InlineData(eRewardType.Card, "", "", null, null)]
    [InlineData(eRewardType.Resources, "icon_ribbon_gems", "icon_reward_background_gems", "icon_ribbon_gems", "icon_reward_background_gems")]
    [InlineData(eRewardType.Location, "icon_ribbon_gems", "icon_reward_background_gems", null, null)]
    [InlineData(eRewardType.Arcane, "icon_ribbon_gems", "icon_reward_background_gems", null, null)]
    public void A_card_shows_its_ribbon_and_a_resource_its_ribbon_and_plate(eRewardType type, string ribbon, string background, string? shownRibbon, string? shownPlate)
    {
        var slot = Slot();
        slot.SetData(new Plated(eRewardType.Resources, "icon_ribbon_default", "icon_reward_background_default"), isCopy: false);
        slot.SetData(new Plated(type, ribbon, background), isCopy: false);
        Assert.Equal((shownRibbon, shownPlate), (Shown(slot.Ribbon), Shown(slot.Background)));
    }

    private RewardSlotWidget Slot()
    {
        var root = _ui.Scene.CreateRectRoot("Rewards");
        root.AddComponent<Duskwold.Engine.UI.Canvas>();
        var slot = RewardSlotWidget.Create(root, "Slot", Vector2.Zero);
        slot.Initialize();
        return slot;
    }

    [Theory]
    [InlineData(eRewardType.Resources, 1, false)]
    [InlineData(eRewardType.Resources, 2, true)]
    [InlineData(eRewardType.Location, 5, false)]
    [InlineData(eRewardType.Artifact, 5, false)]
    public void The_amount_badge_shows_only_for_counted_kinds_above_one(eRewardType type, double amount, bool shown)
    {
        var slot = Slot();
        slot.SetData(new Reward(type, amount), isCopy: false);
        Assert.False(slot.AmountContent!.ActiveSelf);
        slot.ShowAmountIfNeeded();
        Assert.Equal(shown, slot.AmountContent.ActiveSelf);
    }

    /// <summary>A kind the slot cannot show is logged and leaves the parts as they were, but it is the slot's model:
    /// a new hero shown before it does not charge again, the show reports at once.</summary>
    [Theory]
    [InlineData(eRewardType.DungeonBlessing)]
    [InlineData(eRewardType.None)]
    public void An_unhandled_reward_type_is_logged_and_leaves_the_parts_as_they_were(eRewardType type)
    {
        var slot = Slot();
        slot.SetData(new Reward(eRewardType.Hero, 10, IsNew: true), isCopy: false);
        var blessing = new Reward(type, 3);
        slot.SetData(blessing, isCopy: false);
        Assert.Contains("unhandled reward type = " + type, _ui.Errors);
        Assert.Same(blessing, slot.Model);
        Assert.Equal("Wood", slot.NameLabel!.Value);
        var finished = false;
        slot.Show(() => finished = true);
        Assert.True(finished);
        Assert.False(slot.HeroProgressBar!.SceneObject.ActiveSelf);
    }

    /// <summary>The picture, the name, the amount badge and the hero bar stand inside the slot's frame, so that a row
    /// of slots keeps each badge on its own tile; a hero's badge stands clear of its portrait, at the end of its bar,
    /// and its name over the bar.</summary>
    [Theory]
    [InlineData(eRewardType.Resources)]
    [InlineData(eRewardType.Hero)]
    public void The_slot_s_parts_lie_inside_its_frame(eRewardType type)
    {
        var slot = Slot();
        slot.SetData(new Reward(type, 10), isCopy: false);
        var half = slot.SceneObject.RectTransform.SizeDelta / 2f;
        foreach (var part in new[] { "Background", "Picture", "Ribbon", "Name", "Amount", "HeroProgress" })
        {
            var rect = slot.SceneObject.Find(part)!.RectTransform;
            var reach = Vector2.Abs(rect.AnchoredPosition) + rect.SizeDelta / 2f;
            Assert.True(reach.X <= half.X && reach.Y <= half.Y, $"{part} reaches {reach} from the slot's centre, past its half size {half}");
        }
        if (type != eRewardType.Hero) return;
        var (picture, name, amount, bar) = (Box(slot, "Picture"), Box(slot, "Name"), Box(slot, "Amount"), Box(slot, "HeroProgress"));
        Assert.False(amount.IntersectsWith(picture), $"the badge {amount} lies over the portrait {picture}");
        Assert.False(amount.IntersectsWith(bar), $"the badge {amount} lies over the bar {bar}");
        Assert.True(name.Bottom <= picture.Top && bar.Bottom <= name.Top, $"from the top: the portrait {picture}, the name {name}, the bar {bar}");
    }

    /// <summary>A part's box in the slot, y up.</summary>
    private static System.Drawing.RectangleF Box(RewardSlotWidget slot, string part)
    {
        var rect = slot.SceneObject.Find(part)!.RectTransform;
        var (at, size) = (rect.AnchoredPosition, rect.SizeDelta);
        return new System.Drawing.RectangleF(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y);
    }

    [Fact]
    public void A_new_hero_charges_and_unlocks_before_the_slot_reports_and_a_copy_reports_at_once()
    {
        var slot = Slot();
        slot.SetData(new Reward(eRewardType.Hero, 10, IsNew: true), isCopy: false);
        Assert.False(slot.HeroEnabledLook);
        var finished = false;
        slot.Show(() => finished = true);
        Assert.False(slot.ChargeParticles!.SceneObject.ActiveSelf);
        // charging: the bar is full, the sparks rise and the stinger climbs while the portrait whitens
        _ui.Seconds(1.2);
        Assert.Equal(1f, slot.HeroFill, 3);
        Assert.Equal("10/10", slot.HeroProgressBar!.ProgressLabel!.Value);
        Assert.True(slot.HeroProgressBar.ShowsEndReached);
        Assert.Equal([RewardSlotSounds.HeroUnlockStinger.Name], Heard());
        Assert.True(slot.ChargeParticles.IsPlaying);
        Assert.True(slot.ChargeParticles.AliveParticles > 0);
        Assert.False(slot.UnlockParticles!.SceneObject.ActiveSelf);
        // unlocked: one burst in place of the sparks, with its bells, the charge's 1.5 s and the white's 1.5 s later
        _ui.Seconds(2.4);
        Assert.Equal([RewardSlotSounds.HeroUnlockStinger.Name, RewardSlotSounds.HeroUnlockExplosion.Name], Heard());
        Assert.InRange(_device.Voices[1].Start - _device.Voices[0].Start, 2.95, 3.1);
        Assert.False(slot.ChargeParticles.SceneObject.ActiveSelf);
        Assert.True(slot.UnlockParticles.SceneObject.ActiveSelf);
        Assert.True(slot.UnlockParticles.AliveParticles > 0);
        _ui.Seconds(1.5);
        Assert.False(finished);
        Assert.True(slot.HeroEnabledLook);
        _ui.Seconds(0.3);
        Assert.True(finished);
        Assert.False(slot.UnlockParticles.SceneObject.ActiveSelf);
        Assert.Equal(0.75f, slot.HeroFill, 3);
        Assert.Equal("15/20", slot.HeroProgressBar.ProgressLabel.Value);
        Assert.False(slot.HeroProgressBar.ShowsEndReached);

        var copy = false;
        slot.SetData(new Reward(eRewardType.Hero, 10, IsNew: true), isCopy: true);
        slot.Show(() => copy = true);
        Assert.True(copy);
        _ui.Seconds(4);
        Assert.Equal(2, _device.Voices.Count);
    }

    /// <summary>An owned hero's bar counts its fragments up from those held before the reward; one at its last tier
    /// needs no more and reads as full.</summary>
    [Theory]
    [InlineData(20, "5/20", "15/20", 0.75f)]
    [InlineData(0, "MAX", "MAX", 1f)]
    public void An_owned_hero_s_bar_counts_its_fragments_up(int next, string before, string after, float fill)
    {
        var slot = Slot();
        slot.SetData(new Reward(eRewardType.Hero, 10, NextLevelFragments: next), isCopy: false);
        var finished = false;
        slot.Show(() => finished = true);
        Assert.Equal(before, slot.HeroProgressBar!.ProgressLabel!.Value);
        _ui.Seconds(0.6);
        Assert.True(finished);
        Assert.Equal(after, slot.HeroProgressBar.ProgressLabel.Value);
        Assert.Equal(fill, slot.HeroFill, 3);
        Assert.Empty(_device.Voices);
    }

    /// <summary>A slot hidden in the middle of a new hero's unlock stops there: it never reports, and its sparks and
    /// grey look stay as they were until it is filled again.</summary>
    [Fact]
    public void A_slot_hidden_mid_unlock_stops_where_it_was_and_never_reports()
    {
        var slot = Slot();
        slot.SetData(new Reward(eRewardType.Hero, 10, IsNew: true), isCopy: false);
        var finished = false;
        slot.Show(() => finished = true);
        _ui.Seconds(1.2);
        Assert.True(slot.ChargeParticles!.SceneObject.ActiveSelf);

        slot.SceneObject.SetActive(false);
        _ui.Seconds(6);

        Assert.False(finished);
        Assert.True(slot.ChargeParticles.SceneObject.ActiveSelf);
        Assert.False(slot.UnlockParticles!.SceneObject.ActiveSelf);
        Assert.False(slot.HeroEnabledLook);
        Assert.Equal([RewardSlotSounds.HeroUnlockStinger.Name], Heard());
    }

    /// <summary>A locked hero that is not new fills its bar in its grey look and keeps it; a copy behind a chest card
    /// shows no bar at all and reports at once.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_locked_owned_hero_stays_grey_and_a_copy_shows_no_bar(bool isCopy, bool barShown, bool enabledLook)
    {
        var slot = Slot();
        slot.SetData(new Reward(eRewardType.Hero, 10, IsLocked: !isCopy), isCopy);
        var finished = false;
        slot.Show(() => finished = true);
        Assert.Equal(isCopy, finished);
        _ui.Seconds(0.6);

        Assert.True(finished);
        Assert.Equal(barShown, slot.HeroProgressBar!.SceneObject.ActiveSelf);
        Assert.Equal(enabledLook, slot.HeroEnabledLook);
        Assert.Equal(isCopy ? 0f : 0.75f, slot.HeroFill, 3);
    }
}
