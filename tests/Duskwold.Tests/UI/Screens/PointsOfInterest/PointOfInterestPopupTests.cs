using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.PointsOfInterest;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.PointsOfInterest.Installer;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Engine.UI;
using Duskwold.Server.Model;

namespace Duskwold.Tests.UI.Screens.PointsOfInterest;

/// <summary>
/// The point-of-interest popup alone, over the real points, heroes and dungeons: a trader's adventure whose one option
/// pays gold, a windmill (20 wood and 10 gold a day) and victory points. Its rewards and the header's currencies, the
/// hero and the option picked by taps, the countdown, the claim; and the forms a point that is no adventure takes.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class PointOfInterestPopupTests : IDisposable
{
    private const string Trade = "ADV_TRADE";
    private const string Quest = "ADV_QUEST";
    private const string Far = "ADV_FAR";
    private const string Wide = "ADV_WIDE";

    private AdventureScreen? _shown;

    /// <summary>The screen the test reads, headless unless the test opened it in a window first.</summary>
    private AdventureScreen Shown => _shown ??= new AdventureScreen(window: false);

    private ScreenFixture Screen => Shown.Screen;

    private PointsOfInterestWorld World => Shown.World;

    public void Dispose() => _shown?.Dispose();

    private PointOfInterestPopup Popup => (PointOfInterestPopup)Screen.Controller<PointOfInterestPopupController>().View;

    private PointsOfInterestUIModelsService Models => Screen.Resolve<PointsOfInterestUIModelsService>();

    private void TapWhenShown(string name)
    {
        Screen.StepUntil(() => Screen.CanTap(name), name + " on screen");
        Screen.Tap(name);
        Screen.Step();
    }

    [Fact]
    public void An_adventure_is_picked_sent_counted_down_and_claimed_in_its_popup_with_its_rewards_and_currencies_shown()
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        // the bar: the gems first, then what the option could pay, each once
        Assert.Equal(["gems", "gold", "wood", "victory_points"], Popup.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType));
        Assert.False(Screen.CanTap(PointOfInterestPopup.StartButtonName));

        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        Screen.StepUntil(() => Popup.Model?.SelectedHeroId == "WARRIOR", "the warrior picked");
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "0");
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.StartButtonName), "the start button");
        // the windmill shows as what it yields a day, one slot per currency, the unit drawn smaller
        Assert.Equal(
            [("icon_currency_gold_outline", "x100"), ("icon_currency_wood_outline", "20<size=75%> per day</size>"),
                ("icon_currency_gold_outline", "10<size=75%> per day</size>"), (PoiAdventureRewardUIModel.VictoryPointsIcon, "x5")],
            Popup.RewardSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => (s.Model!.Sprite, s.Model.AmountFormatted)));

        Screen.Tap(PointOfInterestPopup.StartButtonName);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.AccelerateButtonName), "the countdown with its gems button");
        Assert.Equal(ePointOfInterestState.InProgress, World.Adventure(Trade).Model.State);
        Assert.Equal("2m", Popup.RemainingLabel!.Value);
        // the bar is the part still to go: full at the start, emptying as the expedition runs
        Assert.Equal(1f, Popup.ProgressFill!.AnchorMax.X);
        World.System.Tick(61f, false);
        Screen.Step(2);
        Assert.Equal("59s", Popup.RemainingLabel.Value);
        Assert.Equal(59f / 120f, Popup.ProgressFill.AnchorMax.X, 0.01f);

        World.System.Tick(60f, false);
        TapWhenShown(PointOfInterestPopup.ClaimButtonName);
        // the popup goes first, so that nothing stands over it when it hides; then the claim shows its rewards, once
        Assert.DoesNotContain(World.Screens.Shown, s => s.StartsWith("Adventures ", StringComparison.Ordinal));
        Screen.StepUntil(() => World.Screens.Shown.Any(s => s.StartsWith("Adventures ", StringComparison.Ordinal)), "the rewards once the popup is gone");
        Assert.False(Popup.IsVisible);
        Assert.Single(World.Screens.Shown, s => s.StartsWith("Adventures " + Trade + ": ", StringComparison.Ordinal));
        Assert.Equal((ePointOfInterestState.Inactive, 1), (World.Adventure(Trade).Model.State, World.Adventure(Trade).Model.TimesClaimed));
    }

    /// <summary>The hero chooser of an adventure says where the hero goes, by the point's own title (its text key, not
    /// its id), and names each hero's card by the hero's id.</summary>
    [Fact]
    public void An_adventures_hero_chooser_says_where_the_hero_goes_by_the_points_title()
    {
        _shown = new AdventureScreen(window: false, configure: t => t.pointsOfInterest![Trade].localization = "ADV_FOREST");
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        Screen.StepUntil(() => Screen.CanTap("HeroSelectWidget-WARRIOR"), "the warrior's card");

        Assert.Equal("Pick the hero who sets out for The Whispering Forest.", Screen.Find("AdventureDesc").Text);
    }

    /// <summary>
    /// Every reward of the adventure shows its amount, a single one too: a windmill yielding one gold a day says so,
    /// where the chests' slots leave a lone item bare.
    /// </summary>
    [Fact]
    public void Every_reward_shows_its_amount_even_one_a_day()
    {
        World.Dungeons.Daily.PerDay["gold"] = 1;
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "0");
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.StartButtonName), "the start button");

        var shown = Popup.RewardSlots.Where(s => s.SceneObject.ActiveSelf).ToList();
        Assert.Equal(4, shown.Count);
        Assert.All(shown, s => Assert.True(s.AmountContent!.ActiveSelf, s.Model!.AmountFormatted + " is shown"));
        Assert.Contains("1<size=75%> per day</size>", shown.Select(s => s.AmountLabel!.Value));
    }

    /// <summary>
    /// A row of more rewards than its four slots takes more, all drawn smaller side by side inside the panel: a windmill
    /// yielding five currencies a day besides the gold and the victory points.
    /// </summary>
    [Fact]
    public void More_rewards_than_four_all_show_inside_the_panel() => WalkSevenRewards(shoot: null);

    [ScreenshotFact]
    public void A_row_of_seven_rewards_is_drawn_inside_the_panel()
    {
        _shown = new AdventureScreen(window: true);
        WalkSevenRewards(name => Screen.Screenshot("points_of_interest", name + ".png"));
    }

    private void WalkSevenRewards(Action<string>? shoot)
    {
        foreach (var currency in new[] { "food", "stone", "iron" }) World.Dungeons.Daily.PerDay[currency] = 5;
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "0");
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.StartButtonName), "the start button");
        Screen.Step(20);

        var expected = Models.GetPoiRewardsModels(Trade, "OPT_TRADE", "WARRIOR")!.Select(m => m.AmountFormatted).ToList();
        Assert.Equal(7, expected.Count);
        Assert.Equal(expected, Popup.RewardSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.AmountLabel!.Value));
        var panel = VisibleElementSearch.FindWithin(Screen.VisibleTree, nameof(PointOfInterestPopup), "Panel").ScreenRect;
        var frames = Enumerable.Range(0, expected.Count)
            .Select(i => VisibleElementSearch.FindWithin(Screen.VisibleTree, PointOfInterestPopup.RewardSlotPrefix + i, "Frame").ScreenRect).ToList();
        Assert.All(frames, r => Assert.True(panel.Contains(r), $"{r} inside the panel {panel}"));
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.First.Right <= pair.Second.Left, $"{pair.First} left of {pair.Second}"));
        shoot?.Invoke("seven_rewards");
    }

    [Fact]
    public void The_hero_slot_keeps_its_cross_while_the_hero_may_change_and_shows_the_hero_who_went_with_the_values_tested() => WalkTheHeroSlot(shoot: null);

    [ScreenshotFact]
    public void The_hero_slot_is_drawn_empty_picked_and_away()
    {
        _shown = new AdventureScreen(window: true);
        WalkTheHeroSlot(name => Screen.Screenshot("points_of_interest", "hero_slot_" + name + ".png"));
    }

    /// <summary>
    /// The hero slot from empty to away: a cross on its corner while the hero may change, the words of an empty slot,
    /// then the picked hero and the values the options test; once the hero has gone the slot is no longer tapped and
    /// its cross goes, but it still shows the hero and those values.
    /// </summary>
    private void WalkTheHeroSlot(Action<string>? shoot)
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Screen.Step(20);
        Assert.Equal(["No hero assigned"], Screen.TextsWithin(PointOfInterestPopup.HeroButtonName));
        Assert.Equal("ui_cross", VisibleElementSearch.FindWithin(Screen.VisibleTree, PointOfInterestPopup.HeroCrossName, "Icon").Sprite);
        shoot?.Invoke("empty");

        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "0");
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.StartButtonName), "the start button");
        Screen.Step(20);
        var picked = Screen.TextsWithin(PointOfInterestPopup.HeroButtonName);
        Assert.Equal([Models.HeroName("WARRIOR"), "Strength", "2"], picked);
        Assert.NotNull(Screen.TryFind(PointOfInterestPopup.HeroCrossName));
        shoot?.Invoke("picked");

        Screen.Tap(PointOfInterestPopup.StartButtonName);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.AccelerateButtonName), "the countdown");
        Screen.Step(20);
        Assert.False(Screen.CanTap(PointOfInterestPopup.HeroButtonName));
        Assert.Null(Screen.TryFind(PointOfInterestPopup.HeroCrossName));
        Assert.Equal(picked, Screen.TextsWithin(PointOfInterestPopup.HeroButtonName));
        shoot?.Invoke("away");
    }

    /// <summary>The picked hero's value on the hero slot reads in the game's short number form, as every number of the screens.</summary>
    [Fact]
    public void The_hero_slot_writes_a_large_value_in_the_short_number_form()
    {
        _shown = new AdventureScreen(window: false,
            configure: t => (t.heroAttributes!["ATT_WARRIOR"].base_multiplier, t.heroAttributes["ATT_WARRIOR"].growth_multiplier) = (2000, 2000));
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        Screen.StepUntil(() => Screen.TextsWithin(PointOfInterestPopup.HeroButtonName).Count == 3, "the hero on its slot");

        var value = World.Dungeons.Hero("WARRIOR").Attributes.GetAttributeValueForTaskRounded(eHeroAttribute.Strength, eHeroTask.adventure);
        Assert.True(value >= 1000, "the fixture's strength is large: " + value);
        var prettifier = Screen.Resolve<Duskwold.Framework.Shared.Prettifier.IPrettifierService>();
        Assert.Equal([Models.HeroName("WARRIOR"), "Strength", prettifier.ToShortNumber(value, 2)], Screen.TextsWithin(PointOfInterestPopup.HeroButtonName));
        Assert.NotEqual(value.ToString(System.Globalization.CultureInfo.InvariantCulture), prettifier.ToShortNumber(value, 2));
    }

    /// <summary>
    /// Once the hero has gone, the panel names the option taken, with the least it asked, under the countdown and again
    /// under the success; while the adventure waits there is no such plate, only the options to pick.
    /// </summary>
    [Fact]
    public void The_option_the_hero_went_with_shows_while_away_and_once_back() => WalkTheChosenOption(shoot: null);

    [ScreenshotFact]
    public void The_option_the_hero_went_with_is_drawn_while_away_and_once_back()
    {
        _shown = new AdventureScreen(window: true);
        WalkTheChosenOption(name => Screen.Screenshot("points_of_interest", "chosen_option_" + name + ".png"));
    }

    private void WalkTheChosenOption(Action<string>? shoot)
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Assert.Null(Screen.TryFind(PointOfInterestPopup.ChosenOptionName));
        var offered = Popup.Model!.Options.Single();

        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        TapWhenShown(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "0");
        TapWhenShown(PointOfInterestPopup.StartButtonName);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.AccelerateButtonName), "the countdown");
        Screen.Step(5);
        string[] chosen = [offered.DescLocalized, "Strength 1"];
        // each white word is drawn over its dark outline
        Assert.Equal(chosen, Screen.TextsWithin(PointOfInterestPopup.ChosenOptionName).Distinct());
        Assert.Equal("strength", Popup.ChosenOption!.AttributeIcon!.SceneObject.GetComponent<KitSprite>()!.spriteName);
        shoot?.Invoke("away");

        World.System.Tick(121f, false);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.ClaimButtonName), "the claim");
        Screen.Step(5);
        Assert.Equal(chosen, Screen.TextsWithin(PointOfInterestPopup.ChosenOptionName).Distinct());
        shoot?.Invoke("back");
    }

    /// <summary>
    /// A long expedition's time left reads in every unit it still has, not just the two largest; an option's minimum
    /// is a short number ("1,000"); and the time left is no text once the hero is back.
    /// </summary>
    [Fact]
    public void A_long_expedition_counts_down_in_every_unit_and_a_large_minimum_reads_short()
    {
        World.System.ForceActivate(Far);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Far);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Assert.Equal("Strength 1,000", Popup.Options.Single(o => o.Model?.Id == "OPT_FAR_CLIMB").RequirementLabel!.Value);
        Screen.Controller<PointOfInterestPopupController>().HideMenu();
        Screen.StepUntil(() => !Popup.IsVisible, "the popup closed");

        World.Adventure(Far).Start("OPT_FAR_WALK", "WARRIOR");
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Far);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.AccelerateButtonName), "the countdown");
        Assert.Equal("1h 2m 5s", Popup.RemainingLabel!.Value);

        World.Adventure(Far).Complete();
        Assert.Equal("", Models.GetAdventureModel(Far)!.RemainingTimeFormatted);
    }

    /// <summary>
    /// Every offered option shows what it would pay with the picked hero, so the ways can be compared before one is
    /// picked, the one out of the hero's reach too; the row under them shows the picked one's.
    /// </summary>
    [Fact]
    public void Each_offered_option_shows_its_own_rewards_before_and_after_a_pick() => WalkTheOptionsRewards(shoot: null);

    [ScreenshotFact]
    public void The_offered_options_are_drawn_each_with_its_rewards()
    {
        _shown = new AdventureScreen(window: true);
        WalkTheOptionsRewards(name => Screen.Screenshot("points_of_interest", "options_rewards_" + name + ".png"));
    }

    private void WalkTheOptionsRewards(Action<string>? shoot)
    {
        World.System.ForceActivate(Far);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Far);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Screen.Step(20);
        AssertEachOptionShowsItsOwn(heroId: null);
        Assert.DoesNotContain(Popup.RewardSlots, s => s.SceneObject.ActiveSelf);
        shoot?.Invoke("no_pick");

        PickInTheChooser("WARRIOR");
        var walk = Popup.Model!.Options.Select(o => o.Id).ToList().IndexOf("OPT_FAR_WALK");
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + walk);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.StartButtonName), "the start button");
        Screen.Step(20);
        AssertEachOptionShowsItsOwn("WARRIOR");
        Assert.Equal(Expected("OPT_FAR_WALK", "WARRIOR"),
            Popup.RewardSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => (s.Model!.Sprite, s.AmountLabel!.Value)));
        shoot?.Invoke("walk_picked");
    }

    /// <summary>
    /// An option out of reach shows what it would pay in its grey look (icons without colour, amounts dimmed): every
    /// option before a hero is picked; once one is, the option the hero meets takes its colours back and the one the
    /// hero falls short of stays grey.
    /// </summary>
    [Fact]
    public void The_rewards_of_an_option_out_of_reach_are_grey_and_those_of_one_the_hero_meets_are_in_colour()
    {
        World.System.ForceActivate(Far);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Far);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Assert.Equal([("OPT_FAR_CLIMB", true), ("OPT_FAR_WALK", true)], OptionsGreyness());

        PickInTheChooser("WARRIOR");
        // the climb asks a thousand strength, more than any hero has
        Assert.Equal([("OPT_FAR_CLIMB", true), ("OPT_FAR_WALK", false)], OptionsGreyness());
    }

    /// <summary>Per shown option, by id: whether every reward chip is in the grey look (else every one is in colour).</summary>
    private List<(string, bool)> OptionsGreyness() => [.. Popup.Options.Where(o => o.SceneObject.ActiveSelf)
        .Select(option =>
        {
            var chips = option.RewardChips.Where(c => c.ActiveSelf).ToList();
            Assert.NotEmpty(chips);
            var grey = chips.Select(c => (c.FindChild("Icon")!.GetComponent<Image>()!.Desaturation, c.FindChild("Amount")!.GetComponent<Text>()!.Color)).ToList();
            Assert.True(grey.All(g => g == (1f, PoiOptionWidget.GreyAmount)) || grey.All(g => g == (0f, Duskwold.Engine.Color.White)), option.Model!.Id + " mixes its looks");
            return (option.Model!.Id, grey[0].Desaturation == 1f);
        })
        .OrderBy(o => o.Id, StringComparer.Ordinal)];

    private List<(string, string)> Expected(string optionId, string? heroId) =>
        Models.GetPoiRewardsModels(Far, optionId, heroId)!.Where(r => r.RewardAmount > 0).Select(r => (r.Sprite, r.AmountFormatted)).ToList();

    private void AssertEachOptionShowsItsOwn(string? heroId)
    {
        var shown = Popup.Options.Where(o => o.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["OPT_FAR_CLIMB", "OPT_FAR_WALK"], shown.Select(o => o.Model!.Id).Order());
        foreach (var option in shown)
        {
            var chips = option.RewardChips.Where(c => c.ActiveSelf)
                .Select(c => (c.FindChild("Icon")!.GetComponent<KitSprite>()!.spriteName, c.FindChild("Amount")!.GetComponent<Text>()!.Value));
            var expected = Expected(option.Model!.Id, heroId);
            Assert.NotEmpty(expected);
            Assert.Equal(expected, chips);
        }
        Assert.NotEqual(Expected("OPT_FAR_WALK", heroId), Expected("OPT_FAR_CLIMB", heroId));
    }

    /// <summary>
    /// An offer longer than the three option views made in advance takes more: every option shows in offer order with
    /// the mark of the attribute it tests, all drawn smaller one under the other between the hero slot and the rewards,
    /// the hero's value of each of the four attributes tested has its chip, and the fourth option is picked by a tap
    /// like the first. A short offer shown after it stands at full size again.
    /// </summary>
    [Fact]
    public void An_offer_of_four_options_shows_them_all_between_the_hero_and_the_rewards_each_to_be_picked() => WalkFourOptions(window: false, shoot: null);

    [ScreenshotFact]
    public void An_offer_of_four_options_is_drawn_inside_the_panel() =>
        WalkFourOptions(window: true, name => Screen.Screenshot("points_of_interest", "four_options_" + name + ".png"));

    private void WalkFourOptions(bool window, Action<string>? shoot)
    {
        _shown = new AdventureScreen(window, configure: table =>
        {
            table.pointsOfInterest![Wide] = PointsOfInterestWorld.Point(Wide, ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, 120, "4");
            eHeroAttribute[] tested = [eHeroAttribute.Mysticism, eHeroAttribute.Strength, eHeroAttribute.Knowledge, eHeroAttribute.Wits];
            for (var i = 0; i < tested.Length; i++)
                table.pointOfInterestOptions!["OPT_WIDE_" + i] = PointsOfInterestWorld.Option("OPT_WIDE_" + i, Wide, tested[i], 0, 0, ("Resources", "gold", 10));
        });
        World.System.ForceActivate(Wide);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Wide);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        PickInTheChooser("WARRIOR");
        Screen.Step(5);

        var offered = Popup.Model!.Options;
        Assert.Equal(4, offered.Count);
        var shown = Popup.Options.Where(o => o.SceneObject.ActiveSelf).ToList();
        Assert.Equal(offered.Select(o => o.Id), shown.Select(o => o.Model!.Id));
        Assert.Equal(["strength", "wits", "knowledge", "mysticism"], shown.Select(o => o.AttributeIcon!.SceneObject.GetComponent<KitSprite>()!.spriteName));
        var hero = Screen.Find(PointOfInterestPopup.HeroButtonName).ScreenRect;
        // the hero's four values tested take four chips, side by side inside the hero button
        var chips = Enumerable.Range(0, 4).Select(i => VisibleElementSearch.FindWithin(Screen.VisibleTree, "Attribute_" + i, "Face").ScreenRect).ToList();
        Assert.Equal(["Strength", "Wits", "Knowledge", "Mysticism"], Enumerable.Range(0, 4).Select(i => Screen.TextsWithin("Attribute_" + i)[0]));
        for (var i = 0; i < chips.Count; i++)
        {
            Assert.True(chips[i].Left >= hero.Left && chips[i].Right <= hero.Right, "chip " + i + " at " + chips[i] + " inside " + hero);
            Assert.True(i == 0 || chips[i].Left >= chips[i - 1].Right, "chip " + i + " right of chip " + (i - 1));
        }
        var rewards = Screen.Find("RewardsCaption").ScreenRect;
        var rects = shown.Select((_, i) => Screen.Find(PointOfInterestPopup.OptionButtonPrefix + i).ScreenRect).ToList();
        for (var i = 0; i < rects.Count; i++)
        {
            Assert.True(rects[i].Top >= hero.Bottom && rects[i].Bottom <= rewards.Top, "option " + i + " at " + rects[i] + " between " + hero + " and " + rewards);
            Assert.True(i == 0 || rects[i].Top >= rects[i - 1].Bottom, "option " + i + " under option " + (i - 1));
        }

        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + "3");
        Screen.StepUntil(() => Popup.Model!.SelectedOptionId == offered[3].Id, "the fourth option picked");
        Screen.Step();
        Assert.True(shown[3].Selected!.ActiveSelf);
        shoot?.Invoke("fourth_picked");

        Screen.Controller<PointOfInterestPopupController>().HideMenu();
        Screen.StepUntil(() => !Popup.IsVisible, "the popup closed");
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the trade's popup");
        Assert.Equal([true, false, false, false], Popup.Options.Select(o => o.SceneObject.ActiveSelf));
        Assert.Equal(Vector3.One, Popup.Options[0].SceneObject.Transform.LocalScale);
    }

    /// <summary>The picked option is lit only while the hero meets it; out of reach it reads as the others out of reach.</summary>
    [Fact]
    public void A_picked_option_the_hero_falls_short_of_is_not_lit()
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        var option = Popup.Options[0];
        var offered = Popup.Model!.Options.Single();

        option.SetData(offered with { IsAvailable = true }, selected: true, []);
        Assert.True(option.Selected!.ActiveSelf);
        option.SetData(offered with { IsAvailable = false }, selected: true, []);
        Assert.False(option.Selected.ActiveSelf);
        Assert.False(option.Button!.Interactable);
    }

    private void PickInTheChooser(params string[] tapped)
    {
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        foreach (var hero in tapped)
        {
            TapWhenShown(HeroSelectRowWidget.NamePrefix + hero);
        }
        TapWhenShown(HeroSelectionPopup.AcceptButtonName);
        Screen.StepUntil(() => Popup.HasFocus && !Popup.IsTransitioning, "the popup again once the chooser is gone");
    }

    private (bool Ready, string Reason) Readiness() => (Popup.ReadyContent!.ActiveSelf, Popup.NotReadyReasonLabel!.Value);

    /// <summary>
    /// The option the adventure kept is dropped when the hero picked falls short of it, and the popup asks for an
    /// option; picking no hero at all leaves the slot empty and asks for a hero first.
    /// </summary>
    [Fact]
    public void A_hero_who_falls_short_of_the_option_unpicks_it_and_picking_no_hero_asks_for_one()
    {
        World.System.ForceActivate(Far);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Far);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        // the climb asks a thousand strength, more than any hero has
        Popup.Model!.SelectedOptionId = "OPT_FAR_CLIMB";
        Assert.Equal((false, "Pick a hero"), Readiness());

        PickInTheChooser("WARRIOR");
        Assert.Equal(("WARRIOR", null), (Popup.Model.SelectedHeroId, Popup.Model.SelectedOptionId));
        Assert.Equal((false, "Pick an option"), Readiness());

        var walk = Popup.Model.Options.Select(o => o.Id).ToList().IndexOf("OPT_FAR_WALK");
        TapWhenShown(PointOfInterestPopup.OptionButtonPrefix + walk);
        Assert.Equal("OPT_FAR_WALK", Popup.Model.SelectedOptionId);
        Assert.True(Readiness().Ready);

        PickInTheChooser("WARRIOR");
        Assert.Null(Popup.Model.SelectedHeroId);
        Assert.Equal((false, "Pick a hero"), Readiness());
        Assert.False(Screen.CanTap(PointOfInterestPopup.StartButtonName));
    }

    /// <summary>
    /// An adventure on offer has run none of its way and costs nothing to finish; once under way its share done and
    /// its price follow the countdown; back, it is all done and costs nothing. A blank hero or option is none picked.
    /// </summary>
    [Fact]
    public void An_adventures_share_done_and_price_follow_its_countdown_and_a_blank_pick_is_none()
    {
        World.System.ForceActivate(Trade);
        var model = Models.GetAdventureModel(Trade)!;
        Assert.Equal((0f, 0), (model.Progress, model.GemsCost));
        (model.SelectedHeroId, model.SelectedOptionId) = ("", "OPT_TRADE");
        Assert.False(model.IsReady(out var reason));
        Assert.Equal("Pick a hero", reason);
        model.SelectedHeroId = "WARRIOR";
        model.SelectedOptionId = "";
        Assert.False(model.IsReady(out reason));
        Assert.Equal("Pick an option", reason);

        var adventure = World.Adventure(Trade);
        adventure.Start("OPT_TRADE", "WARRIOR");
        World.System.Tick(adventure.AdventureModel.TotalTime * 0.75f, false);
        Assert.Equal(0.75f, model.Progress, 3);
        Assert.Equal(Screen.Resolve<Duskwold.Modules.TimeToGems.Domain.ITimeToGemsService>().GetGemsCost(adventure.AdventureModel.RemainingTime), model.GemsCost);

        adventure.Complete();
        Assert.Equal((1f, 0), (model.Progress, model.GemsCost));
    }

    /// <summary>
    /// A hero's level or tier changing while the chooser covers the popup makes the popup fill itself again when it is
    /// back on top; an event of another point of interest leaves it as it is.
    /// </summary>
    [Fact]
    public void A_hero_levelled_while_covered_refills_the_popup_once_back_on_top_and_another_points_news_leave_it_alone()
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        var title = Popup.TitleLabel!.Value;

        Popup.TitleLabel.Value = "drawn before";
        Popup.OnAdventurePoiStarted(Far);
        Popup.OnPoiProgressFinished(Far);
        Assert.Equal("drawn before", Popup.TitleLabel.Value);

        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        Screen.StepUntil(() => Screen.CanTap(HeroSelectionPopup.CancelButtonName), "the chooser");
        Screen.Tap(HeroSelectionPopup.CancelButtonName);
        Screen.StepUntil(() => Popup.HasFocus && !Popup.IsTransitioning, "the popup again");
        Assert.Equal("drawn before", Popup.TitleLabel.Value);

        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        Screen.StepUntil(() => Screen.CanTap(HeroSelectionPopup.CancelButtonName), "the chooser");
        Screen.Resolve<IHeroScreens>().OnHeroLeveledUp("WARRIOR");
        Assert.Equal("drawn before", Popup.TitleLabel.Value);
        Screen.Tap(HeroSelectionPopup.CancelButtonName);
        Screen.StepUntil(() => Popup.HasFocus && !Popup.IsTransitioning, "the popup again");
        Assert.Equal(title, Popup.TitleLabel.Value);
    }

    /// <summary>
    /// The point the main screen's shortcut leads to: the first on offer in the configuration's order, a point away
    /// never, a point back from its expedition before any on offer whatever the order; none while the points are locked.
    /// </summary>
    [Fact]
    public void The_mainScreens_point_is_the_first_one_back_else_the_first_on_offer()
    {
        string? Relevant() => Models.TryGetMainMenuMostRelevantPoi(out var id) ? id : null;
        Assert.Null(Relevant());
        World.System.ForceActivate(Quest);
        World.System.ForceActivate(Trade);
        Assert.Equal(Trade, Relevant());
        Assert.Equal(("icon_poi_trade", Trade), (Models.GetPoiMainMenuModel(Trade)!.Icon, Models.GetPoiMainMenuModel(Trade)!.PoiId));

        // away, the trader wants nothing of the player; back, the quest wins over the trader on offer before it
        World.Adventure(Quest).Start("OPT_QUEST_" + eHeroAttribute.Strength, "CLERIC");
        Assert.Equal(Trade, Relevant());
        World.Adventure(Trade).Start("OPT_TRADE", "WARRIOR");
        Assert.Null(Relevant());
        World.Adventure(Quest).Complete();
        Assert.Equal(Quest, Relevant());
        World.System.Tick(121f, false);
        Assert.Equal(Trade, Relevant());

        World.Map.Unlocked = false;
        Assert.False(Models.TryGetMainMenuMostRelevantPoi(out var none));
        Assert.Null(none);
        Assert.Equal((ePointOfInterestType.Repeatable, ePointOfInterestType.Unknown), (Models.GetType(Trade), Models.GetType("NO_SUCH_POINT")));
        Assert.Null(Models.GetPoiMainMenuModel("NO_SUCH_POINT"));
    }

    [Fact]
    public void The_hero_chooser_names_the_level_and_every_value_the_adventure_reads_in_full()
    {
        World.System.ForceActivate(Quest);
        World.Dungeons.Heroes.Hero().ForceSetLevel(8);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Quest);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        TapWhenShown(PointOfInterestPopup.HeroButtonName);
        Screen.StepUntil(() => Screen.CanTap(HeroSelectRowWidget.NamePrefix + "WARRIOR"), "the hero chooser");
        var line = Screen.VisibleTree.Where(e => e.Name == "Attribute" && e.Text is { Length: > 0 }).ToList();
        Assert.Equal("Level 8 · Strength 5 · Knowledge 5 · Mysticism 5", line[0].Text);
        Assert.Empty(LabelFit.Misfits(line).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    /// <summary>
    /// A finished expedition's rewards are the player's: when its point stops being available before they are claimed
    /// (the journey on to the next city, the week's event ending), the point keeps them, its place and its hero away, and
    /// the popup still claims them, once; the change of availability either way takes none of it.
    /// </summary>
    [Fact]
    public void A_finished_adventure_whose_point_stops_being_available_is_still_claimed_in_its_popup()
    {
        World.System.ForceActivate(Trade);
        var adventure = World.Adventure(Trade);
        adventure.Start("OPT_TRADE", "WARRIOR");
        World.System.Tick(121f, false);
        Assert.Equal(ePointOfInterestState.Completed, adventure.Model.State);
        var place = (adventure.Model.RegionId, adventure.Model.SlotId);

        World.Map.Unavailable.Add(Trade);
        World.System.Tick(1f, false);
        World.Map.Unavailable.Remove(Trade);
        World.System.Tick(1f, false);
        World.Map.Unavailable.Add(Trade);
        World.System.Tick(1f, false);
        Assert.Equal((ePointOfInterestState.Completed, false, place), (adventure.Model.State, adventure.Model.IsAvailable, (adventure.Model.RegionId, adventure.Model.SlotId)));
        Assert.True(World.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, Trade, out _));

        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        TapWhenShown(PointOfInterestPopup.ClaimButtonName);
        Screen.StepUntil(() => World.Screens.Shown.Any(s => s.StartsWith("Adventures ", StringComparison.Ordinal)), "the rewards once the popup is gone");
        Assert.Single(World.Screens.Shown, s => s.StartsWith("Adventures " + Trade + ": ", StringComparison.Ordinal) && s.Contains("gold x100", StringComparison.Ordinal));
        Assert.Equal((ePointOfInterestState.Inactive, 1, null), (adventure.Model.State, adventure.Model.TimesClaimed, adventure.Model.SlotId));
        Assert.False(World.Dungeons.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.Adventure, Trade, out _));
    }

    /// <summary>An adventure that leaves the map while its popup is open (its point no longer available) names no
    /// panel; a redraw then says so and keeps the panel it showed.</summary>
    [Fact]
    public void An_adventure_gone_inactive_under_its_popup_keeps_the_panel_it_showed()
    {
        World.System.ForceActivate(Trade);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(Trade);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");

        World.Map.Unavailable.Add(Trade);
        World.System.Tick(1f, false);
        Assert.Equal(ePointOfInterestState.Inactive, World.Adventure(Trade).Model.State);
        Popup.OnHeroRestChanged("WARRIOR");
        Screen.Step();

        Assert.Contains("WidgetState with name Unknown could not be found", World.Dungeons.Lines);
        Assert.True(Popup.ActiveContent!.ActiveSelf);
        Assert.False(Popup.InProgressContent!.ActiveSelf || Popup.SuccessfulContent!.ActiveSelf);
    }

    /// <summary>A repeatable adventure names its level by the times it was claimed before, one up (the popup of a new
    /// one reads "Level 1"); a unique one says it is unique, also once it was claimed.</summary>
    [Theory]
    [InlineData(Trade, 0, "Level 1")]
    [InlineData(Trade, 2, "Level 3")]
    [InlineData("ADV_UNIQUE", 1, "Unique adventure")]
    public void The_popup_names_a_repeatable_adventures_level_by_its_claims_and_a_unique_one_as_unique(string poiId, int claims, string level)
    {
        var adventure = World.Adventure(poiId);
        for (var claim = 0; claim < claims; claim++)
        {
            World.System.ForceActivate(poiId);
            adventure.Start(adventure.AdventureModel.Options![0], "WARRIOR");
            World.System.Tick(adventure.AdventureModel.TotalTime + 1f, false);
            World.System.ClaimAdventure(poiId);
            World.Dungeons.Hero("WARRIOR").FinishResting(true);
        }
        Assert.Equal(claims, adventure.Model.TimesClaimed);

        Assert.Equal(level, Models.GetAdventureModel(poiId)!.DifficultyLevelLocalized);
        if (claims > 0)
            return;
        World.System.ForceActivate(poiId);
        Screen.Controller<PointOfInterestPopupController>().ShowMenu(poiId);
        Screen.StepUntil(() => Screen.CanTap(PointOfInterestPopup.HeroButtonName), "the popup");
        Assert.Equal(level, Popup.LevelLabel!.Value);
    }

    [Fact]
    public void A_point_that_is_no_adventure_opens_no_popup_and_its_models_say_so()
    {
        World.System.ForceActivate("DUNGEON_A");
        Screen.Controller<PointOfInterestPopupController>().ShowMenu("DUNGEON_A");
        Screen.Step(10);
        Assert.False(Popup.IsVisible);

        Assert.Null(Models.GetPoiRewardsModels("DUNGEON_A", "OPT_TRADE", null));
        Assert.Equal(["gems"], Models.GetAdventureRelevantCurrencies("DUNGEON_A", null).Select(c => c.CurrencyType));
        Assert.Contains("poi with id = DUNGEON_A is not an adventure poi!", World.Dungeons.Lines);
        Assert.Empty(Models.GetPoiRewardsModels("NO_SUCH_POINT", "OPT_TRADE", null)!);
    }

    /// <summary>
    /// The gems finish goes for its gems only while the expedition runs: on an adventure still on offer, or one already
    /// back, it reaches for no payment (this screen has no gems popup, so a reach for one is told in the log).
    /// </summary>
    [Fact]
    public void The_gems_finish_goes_for_gems_only_while_the_expedition_runs()
    {
        const string reach = "#POI# no spend-currency popup to accelerate " + Trade;
        var service = Screen.Resolve<IPointsOfInterestUIService>();
        World.System.ForceActivate(Trade);
        var adventure = World.Adventure(Trade);

        service.Accelerate(Trade);
        Assert.DoesNotContain(World.Dungeons.Lines, line => line.Contains(reach, StringComparison.Ordinal));

        adventure.Start("OPT_TRADE", "WARRIOR");
        service.Accelerate(Trade);
        Assert.Single(World.Dungeons.Lines, line => line.Contains(reach, StringComparison.Ordinal));

        adventure.Complete();
        service.Accelerate(Trade);
        Assert.Single(World.Dungeons.Lines, line => line.Contains(reach, StringComparison.Ordinal));
        Assert.Equal(ePointOfInterestState.Completed, adventure.Model.State);
    }

    /// <summary>
    /// Each showing of an event's adventure counts once for the weekly event's goals ("adventures shown"); showing an
    /// adventure that is no event's counts nothing.
    /// </summary>
    [Fact]
    public void Each_showing_of_an_event_adventure_counts_once_for_the_event_and_another_adventure_counts_nothing()
    {
        const string eventPoint = "ADV_UNIQUE";
        var counts = new Dictionary<string, int>();
        (string, object?)[] Counter(string name) =>
            [(name, (Fake.Answer)(_ => counts.GetValueOrDefault(name))), ("set_" + name, (Fake.Answer)(args => counts[name] = (int)args[0]!))];
        using var shown = new AdventureScreen(window: false, Fake.Of<IRotatingEventsProgressGoalsService>([.. Counter("AdventuresShown"), .. Counter("AdventuresActivated")]));
        var controller = shown.Screen.Controller<PointOfInterestPopupController>();
        shown.World.System.ForceActivate(eventPoint);
        shown.World.System.ForceActivate(Trade);
        var popup = (PointOfInterestPopup)controller.View;

        foreach (var expected in new[] { 1, 2 })
        {
            controller.ShowMenu(eventPoint);
            shown.Screen.StepUntil(() => popup.IsVisible && popup.Model?.Id == eventPoint, "the event's adventure");
            Assert.Equal(expected, counts.GetValueOrDefault("AdventuresShown"));
            controller.HideMenuInstantly();
            shown.Screen.Step(2);
        }
        controller.ShowMenu(Trade);
        shown.Screen.StepUntil(() => popup.IsVisible && popup.Model?.Id == Trade, "the trader's adventure");
        Assert.Equal(2, counts.GetValueOrDefault("AdventuresShown"));
    }

    [Fact]
    public void Each_kind_of_reward_takes_its_icon_and_amount_text()
    {
        var models = Models.CreateRewardModels([
            (eRewardType.DungeonBlessing, "BLESSING_MIGHT", 3), (eRewardType.Arcane, "THE_TOWER", 2), (eRewardType.Card, "WOLF", 1),
            (eRewardType.Hero, "CLERIC", 1),
        ]).ToList();

        Assert.Equal([("BLESSING_MIGHT", "icon_blessing_generic", "Blessing"), ("arcane", "icon_reward_arcane_outline", "x2"), ("WOLF", "", "x1"),
                ("CLERIC", "icon_hero_cleric_mini", "x1")],
            models.Select(m => (m.RewardId, m.RewardIcon, m.AmountFormatted)));
        Assert.Contains("Unhandled reward type \"Card\" on PointOfInterestRewardUIModel", World.Dungeons.Lines);
    }

    /// <summary>The popup's screen over the real points, heroes and dungeons, headless or in a window.</summary>
    private sealed class AdventureScreen : IDisposable
    {
        /// <param name="eventGoals">The weekly event's goal counters the points count into; none when the test reads none.</param>
        /// <param name="configure">More points or options for the test that reads them.</param>
        public AdventureScreen(bool window, IRotatingEventsProgressGoalsService? eventGoals = null, Action<DuskwoldGameStaticModel>? configure = null)
        {
            Screen = new ScreenFixture(window);
            World = new PointsOfInterestWorld(engine: Screen.Engine, configure: table =>
            {
                table.pointsOfInterest![Trade] = PointsOfInterestWorld.Point(Trade, ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, 120, "1");
                table.pointsOfInterest[Trade].icon = "icon_poi_trade";
                table.pointOfInterestOptions!["OPT_TRADE"] = PointsOfInterestWorld.Option("OPT_TRADE", Trade, eHeroAttribute.Strength, 1, 1,
                    ("Resources", "gold", 100), ("Location", "WINDMILL", 1), ("VictoryPoints", "victory_points", 5));
                // a point whose three options read three attributes: the chooser's line names them all
                table.pointsOfInterest![Quest] = PointsOfInterestWorld.Point(Quest, ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, 120, "3");
                foreach (var attribute in new[] { eHeroAttribute.Strength, eHeroAttribute.Mysticism, eHeroAttribute.Knowledge })
                    table.pointOfInterestOptions!["OPT_QUEST_" + attribute] = PointsOfInterestWorld.Option("OPT_QUEST_" + attribute, Quest, attribute, 1, 1, ("Resources", "gold", 10));
                // a journey of an hour, two minutes and five seconds, one of whose two ways asks a thousand strength
                table.pointsOfInterest[Far] = PointsOfInterestWorld.Point(Far, ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, 3725, "2");
                table.pointOfInterestOptions!["OPT_FAR_WALK"] = PointsOfInterestWorld.Option("OPT_FAR_WALK", Far, eHeroAttribute.Strength, 1, 1, ("Resources", "gold", 10));
                table.pointOfInterestOptions["OPT_FAR_CLIMB"] = PointsOfInterestWorld.Option("OPT_FAR_CLIMB", Far, eHeroAttribute.Strength, 1000, 1, ("Resources", "stone", 40), ("VictoryPoints", "victory_points", 2));
                configure?.Invoke(table);
            }, install: c =>
            {
                c.BindInstance<IOpenScreens>(new ScreenMenus(() => Screen)).AsSingle();
                if (eventGoals != null)
                    c.BindInstance(eventGoals).AsSingle();
            });
            World.Dungeons.Daily.PerDay.Clear();
            World.Dungeons.Daily.PerDay["wood"] = 20;
            World.Dungeons.Daily.PerDay["gold"] = 10;
            Screen.Show(new HeroScreensSupport.Features(new HeroScreensInstaller(), new PointsOfInterestScreensInstaller()), World.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                HeroScreensSupport.BindDependencies(c, new HeroScreensSupport.FakeSelect());
            });
        }

        public ScreenFixture Screen { get; }

        public PointsOfInterestWorld World { get; }

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    /// <summary>The points' events reach the screen's menus, as the game's building menus pass them on.</summary>
    private sealed class ScreenMenus(Func<ScreenFixture> screen) : IOpenScreens
    {
        public IEnumerable<T> GetListeningMenus<T>() where T : class => screen().Menus.GetListeningMenus<T>();
    }
}
