/*
 * Tests the hero screens (roster, hero popup and hero selection) by driving them through taps,
 * frame steps and clock advances over real hero and currency services. The nested Screens fixture
 * joins a ScreenFixture and a HeroesWorld that share one engine, and binds recorded or canned
 * services for the ports around them. A test changes the world first, opens a screen through
 * OpenRoster, OpenHero or a controller's ShowMenu, then waits until a button can be tapped before
 * it presses anything. Results are read both from the drawn tree and from the world's models, and
 * from the lists in which the fixture logs sounds, links and navigations. The tests marked
 * ScreenshotFact ask for a window and save a picture of the state they reach.
 */
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Services;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Tests.Game;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.UI.Screens.Heroes;

/// <summary>
/// The hero screens alone, over the real heroes and currencies: the roster, and the hero popup's level and tier
/// steps by taps, with the selection lock the star flight takes.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class HeroScreensTests
{
    /// <summary>The hero screens on a screen fixture over the heroes' test world (WARRIOR and a locked CLERIC; the game's texts).</summary>
    public sealed class Screens : IDisposable
    {
        /// <param name="city">The current city's buildings, which a category skill's text reads; with one the warrior also has the wizard's insight.</param>
        /// <param name="configure">More of the table, written after the fixture's own heroes and skills.</param>
        public Screens(bool window = false, bool clericAwaitsTheTavern = false, Duskwold.Modules.Buildings.Domain.IBuildingsSystem? city = null,
            Action<Duskwold.Server.Model.DuskwoldGameStaticModel>? configure = null)
        {
            // The screen comes first because the heroes' world is built on its engine, so both
            // step on the same clock.
            Screen = new ScreenFixture(window);
            // The first lambda fills the static table and the second the container. Both can use
            // News, Notifications and Sounds although those are declared further down, since
            // property initialisers run before the constructor's body.
            World = new HeroesWorld(Screen.Engine, t =>
            {
                // The cleric is in the table but not unlocked, so it shows as undiscovered until a
                // test calls World.Unlocked("CLERIC").
                HeroesWorld.AddHero(t, "CLERIC", "Common", 2);
                // a castle skill free at level 1, 500 gold for level 2, tier 2 for level 3; and a battle skill
                t.heroSkills!["CLERIC_BLESSING"] = SkillRow("CLERIC_BLESSING", eHeroSkillEffect.REST_SPEED_BONUS, "castle", [0.1f, 0.2f, 0.3f], [1, 1, 2], [0, 500, 900]);
                // This is the warrior's second skill, so its button has index 1. It has two
                // levels: the second asks for tier 2 and 500 gold.
                t.heroSkills["CLEAVE"] = SkillRow("CLEAVE", eHeroSkillEffect.BATTLE_SKILL, "battle", [1, 2], [1, 2], [0, 500]);
                if (city != null)
                {
                    // The skill is added with a city alone because its text reads the city's
                    // buildings. It becomes the third skill, at button index 2; without a city the
                    // panel holds two skills.
                    var insight = SkillRow("WIZARD_INSIGHT", eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS, "castle", [0.05f, 0.1f], [1, 1], [0, 100]);
                    (insight.effect_target, insight.target_type) = ("refined", "currencyCategory");
                    t.heroSkills["WIZARD_INSIGHT"] = insight;
                }
                // The caller's changes run last, so they can overwrite a row written above as well
                // as add one. The maxed skill test relies on this to cut CLERIC_BLESSING from
                // three levels to two.
                configure?.Invoke(t);
            }, c =>
            {
                if (city != null)
                {
                    c.BindInstance(city).AsSingle();
                }
                // Screen is handed over as a function, so it is read when it is asked for rather
                // than while the container is being filled.
                HeroScreensSupport.BindScreensOf(c, () => Screen);
                // The very objects held by this fixture are bound, so what the screens mark as new
                // or dismiss can be read from News and Notifications in a test.
                c.BindInstance<INewsService>(News).AsSingle();
                c.BindInstance<INotificationsService>(Notifications).AsSingle();
                c.BindInstance(Templates()).AsSingle();
                // The log writes each call as its name and arguments, for example
                // "PlaySound(HeroRankUp)", into the list the tests compare with.
                c.BindInstance(CallLog.Create<IDuskSoundService>(Sounds)).AsSingle();
                if (clericAwaitsTheTavern)
                {
                    BindTavernRequirement(c);
                }
            });
            News.Initialize();
            // The screens are installed over the world's container once it is complete, which is
            // how they reach the heroes, currencies and news bound above.
            Screen.Show(new HeroScreensInstaller(), World.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                // Link taps end in this log as lines such as
                // "OnLinkClicked(BATTLE_STATUS_EFFECT_WEAKENED,", so a test can match the link's
                // id by the start of the line.
                c.BindInstance(CallLog.Create<Duskwold.UI.Framework.Widgets.Tooltips.ITooltipListener>(Links)).AsSingle();
                // the shell's offer to spend gems, which ends a rest: only a short purse would ask these popups
                c.BindInstance(CallLog.Create<Duskwold.UI.Framework.Game.Ports.ICurrencyPopups>([])).AsSingle();
                // Select and Navigations are passed in so that a test can read or take the
                // selection lock, and see where a popup sent the player without a shop being
                // there.
                HeroScreensSupport.BindDependencies(c, Select, Navigations);
            });
        }

        public ScreenFixture Screen { get; }

        public HeroesWorld World { get; }

        /// <summary>
        /// Holds the selection lock the star flight takes. IsLocked tells whether it is held, and a
        /// test may write LockedElementName itself to play another holder.
        /// </summary>
        public HeroScreensSupport.FakeSelect Select { get; } = new();

        /// <summary>
        /// Each request to leave for another screen is one line here, such as
        /// "NavigateToShop(Items, Chests, )".
        /// </summary>
        public List<string> Navigations { get; } = [];

        /// <summary>The link words tapped, as the tooltip listener heard them.</summary>
        public List<string> Links { get; } = [];

        /// <summary>The sounds the screens asked for, in order.</summary>
        public List<string> Sounds { get; } = [];

        public NewsService News { get; } = new(new Quiet());

        /// <summary>
        /// The factory's number source is fixed at 0, so nothing a test sees in a notification
        /// depends on the machine's clock.
        /// </summary>
        public NotificationsService Notifications { get; } = new(new NotificationsFactory(() => 0), new Quiet());

        /// <summary>The cleric comes only once the tavern reaches level 2, as in the game's configuration.</summary>
        private static void BindTavernRequirement(Duskwold.Engine.Injection.DiContainer c)
        {
            // The rule ties the hero CLERIC to the room TAVERN at level 2, which the locked card
            // turns into "Comes with the Tavern at level 2".
            var rule = new Duskwold.Game.Requirements.Domain.RequirementStaticModel("REQ_HERO_CLERIC", "CLERIC", "HERO", 1, "TAVERN",
                eRequirementType.CASTLE_ROOM, 2);
            // Answers is keyed by member name, and a property goes by its getter's name, hence
            // "get_StaticModel". The function gets the call's arguments, which a getter ignores.
            var model = CallLog.Create<Duskwold.Game.Requirements.Domain.IRequirementModel>([], m => m.Answers["get_StaticModel"] = _ => rule);
            var pending = CallLog.Create<Duskwold.Game.Requirements.Domain.IRequirementController>([], r => r.Answers["get_Model"] = _ => model);
            // The first argument is the id asked about. The cleric gets the one pending
            // requirement and any other id an empty array, so the warrior's card shows no such
            // line.
            c.BindInstance(CallLog.Create<Duskwold.Game.Requirements.Domain.IRequirementsSystem>([], r => r.Answers["GetPendingLevelRequirements"] = a =>
                (string)a[0]! == "CLERIC" ? new[] { pending } : Array.Empty<Duskwold.Game.Requirements.Domain.IRequirementController>())).AsSingle();
            // Availability has to agree with the requirement above: the cleric is refused and
            // every other id is let through.
            c.BindInstance(CallLog.Create<IHeroAvailabilityService>([], r => r.Answers["IsHeroAvailable"] = a => (string)a[0]! != "CLERIC")).AsSingle();
        }

        /// <summary>A hero's battle values: attack grows with the level, defense with the tier, health never.</summary>
        private static IUnitsTemplateFactory Templates() => CallLog.Create<IUnitsTemplateFactory>([], c => c.Answers["CreateHeroAttributesTemplate"] = a =>
            CallLog.Create<IBattleUnitAttributesTemplate>([], t =>
            {
                // The arguments carry the tier at index 2 and the level at index 3. A step from
                // level 1 to 2 moves attack from 11 to 12 and leaves defense and health alone, so
                // a level step yields exactly one "ATK +1" text.
                t.Answers["get_Atk"] = _ => 10 + (int)a[3]!;
                t.Answers["get_Def"] = _ => 5 + (int)a[2]!;
                // Health is the same at each level and tier, so no step ever floats a health text.
                // It is a long, unlike the two values above.
                t.Answers["get_Hp"] = _ => 100L;
            }));

        /// <summary>
        /// One listener serves both the news and the notifications and reacts to nothing; the tests
        /// ask the two services for their state instead of waiting for events.
        /// </summary>
        private sealed class Quiet : INewsEventsListener, INotificationsEventsListener
        {
            public void OnElementBecomesNew(string id)
            {
            }

            public void OnElementBecomesSeen(string id)
            {
            }

            public void OnElementForgotten(string id)
            {
            }

            public void OnNotificationCreated(INotification notification)
            {
            }

            public void OnNotificationExpired(INotification notification)
            {
            }

            public void OnNotificationDismissed(INotification notification)
            {
            }
        }

        /// <summary>
        /// Opens through the controller and steps frames until the close button takes a tap. That
        /// is the sign the opening is over; a tap sent earlier could miss. The roster can be opened
        /// again after it was closed.
        /// </summary>
        public void OpenRoster()
        {
            Screen.Controller<HeroesMenuController>().ShowMenu();
            Screen.StepUntil(() => Screen.CanTap(HeroesMenu.CloseButtonName), "the roster opening");
        }

        /// <summary>
        /// Works for an owned hero and for a locked one, and on top of an open roster as well. The
        /// task "any" asks for values not tied to one kind of work. Like OpenRoster, it returns
        /// once the popup can be tapped.
        /// </summary>
        public void OpenHero(string heroId)
        {
            Screen.Controller<HeroPopupController>().ShowMenu(heroId, eHeroTask.any);
            Screen.StepUntil(() => Screen.CanTap(HeroPopup.CloseButtonName), "the hero popup opening");
        }

        /// <summary>
        /// The world goes first because it was built on the screen's engine, which the second call
        /// takes down.
        /// </summary>
        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }

        /// <summary>
        /// Builds a row owned by the warrior, whatever its id says; CLERIC_BLESSING is the
        /// warrior's skill too. The arrays run by level from index 0: with ranks [1, 1, 2] and gold
        /// [0, 500, 900], level 3 asks for tier 2 and 900 gold.
        /// </summary>
        internal static Duskwold.Server.Configuration.HeroSkillGameStaticModel SkillRow(string id, eHeroSkillEffect effect, string context, float[] values, int[] ranks,
            double[] gold)
        {
            // The id doubles as the text key, and its lower case names the icon: CLEAVE gives
            // "icon_skill_cleave".
            var row = HeroesWorld.Skill(id, "WARRIOR", effect, "any", context, values, ranks, gold);
            (row.localization, row.icon) = (id, "icon_skill_" + id.ToLowerInvariant());
            return row;
        }
    }

    /// <summary>
    /// The cast makes a test fail here, at the start, if the controller's view is of another type.
    /// It is read anew on each call, so a caller need not keep the view across openings.
    /// </summary>
    private static HeroesMenu Roster(ScreenFixture screen) => (HeroesMenu)screen.Controller<HeroesMenuController>().View;

    private static HeroPopup Popup(ScreenFixture screen) => (HeroPopup)screen.Controller<HeroPopupController>().View;

    /// <summary>
    /// Two unrelated ends of the fragments bar: a locked hero whose room is still missing, and an
    /// owned hero with no tier left to climb to.
    /// </summary>
    [Fact]
    public void A_locked_card_names_the_castle_room_it_waits_for_and_a_hero_at_the_highest_tier_says_so_on_a_full_bar()
    {
        using var screens = new Screens(clericAwaitsTheTavern: true);
        var (screen, world) = (screens.Screen, screens.World);
        // With no id given, Unlocked and Hero mean the warrior.
        world.Unlocked();
        screens.OpenRoster();
        Assert.Contains("Comes with the Tavern at level 2", screen.TextsWithin(HeroCardWidget.NamePrefix + "CLERIC"));
        Assert.Contains("0/10", screen.TextsWithin(HeroCardWidget.NamePrefix + "CLERIC"));
        Assert.DoesNotContain(screen.TextsWithin(HeroCardWidget.NamePrefix + "WARRIOR"), t => t.StartsWith("Comes with", StringComparison.Ordinal));

        // The fixture's Common rarity ends at tier 3, so the popup has no next tier to count
        // fragments for and says so on its bar.
        world.Hero().ForceSetTier(3);
        screens.OpenHero("WARRIOR");
        Assert.Contains("Highest tier", screen.TextsWithin("HeroPopup"));
        // Other images may also be called "Fill", so the right one is picked by its grandparent
        // "Fragments". The fill's right anchor is its share of the bar: 1 is a full bar although
        // no fragments were added.
        Assert.Equal(1f, Popup(screen).SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Image>(includeInactive: false)
            .Single(i => i.SceneObject.Name == "Fill" && i.SceneObject.Parent!.Parent!.Name == "Fragments").SceneObject.RectTransform.AnchorMax.X);
    }

    /// <summary>
    /// The order matters: owned heroes come first, the title "Not found yet" after them, then the
    /// locked ones, and a tap on a card leads to that hero's popup.
    /// </summary>
    [Fact]
    public void The_roster_lists_unlocked_heroes_then_the_undiscovered_and_a_card_opens_its_hero()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        screens.OpenRoster();

        Assert.Equal("Heroes", screen.Find("Title").Text);
        Assert.Contains("Brannoc the Warrior", screen.TextsWithin(HeroCardWidget.NamePrefix + "WARRIOR"));
        Assert.Contains("Level 1", screen.TextsWithin(HeroCardWidget.NamePrefix + "WARRIOR"));
        Assert.Equal("Not found yet", screen.Find(HeroesMenu.UndiscoveredTitleName).Text);
        Assert.Contains("0/10", screen.TextsWithin(HeroCardWidget.NamePrefix + "CLERIC"));
        // Inactive cards are left out, so the list holds what the player sees, in the order of the
        // tree.
        var cards = Roster(screen).SceneObject.GetComponentsInChildren<HeroCardWidget>(includeInactive: false);
        Assert.Equal(["WARRIOR", "CLERIC"], cards.Select(c => c.HeroId));
        // the owned hero in full colour, the one not found yet in grey
        Assert.Equal([0f, 1f], cards.Select(c => c.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Image>(includeInactive: false).Single(i => i.SceneObject.Name == "Portrait").Desaturation));

        // a card goes by its hero's id
        screen.Tap("HeroWidget-WARRIOR");
        // The popup opens over several frames, so its texts are read after its close button takes
        // a tap.
        screen.StepUntil(() => screen.CanTap(HeroPopup.CloseButtonName), "the hero popup opening");
        Assert.Equal("Brannoc the Warrior", screen.Find(HeroPopup.CloseButtonName) is { } ? screen.TextsWithin("HeroPopup").First(t => t.Contains("Brannoc")) : "");
        Assert.Equal("Common", screen.Find("RarityLabel").Text);
    }

    /// <summary>With every hero found the undiscovered section is gone; the roster opens at its top however far down
    /// it was left at the last visit.</summary>
    [Fact]
    public void With_every_hero_found_the_roster_has_no_undiscovered_section_and_opens_at_its_top()
    {
        // Eight heroes beside the warrior and the cleric make ten cards, enough for the list to be
        // longer than its view and so to scroll.
        string[] more = ["ROGUE", "RANGER", "BARD", "MONK", "DRUID", "PALADIN", "WITCH", "KNIGHT"];
        using var screens = new Screens(configure: t =>
        {
            for (var i = 0; i < more.Length; i++) HeroesWorld.AddHero(t, more[i], "Common", 3 + i);
        });
        var (screen, world) = (screens.Screen, screens.World);
        // Each Prepend puts its id in front, so the warrior is unlocked first, then the cleric,
        // then the eight in the order written.
        foreach (var id in more.Prepend("CLERIC").Prepend("WARRIOR")) world.Unlocked(id);
        screens.OpenRoster();

        Assert.Equal(10, Roster(screen).CardWidgets.Count);
        Assert.Null(screen.TryFind(HeroesMenu.UndiscoveredTitleName));
        var scroll = Roster(screen).Scroll!;
        // Position 0 is the bottom of the list and 1 its top. Reading the value back proves the
        // roster was really left scrolled down; otherwise the last check would hold without a
        // reset.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        screen.Tap(HeroesMenu.CloseButtonName);
        // The roster must be fully hidden before it is shown again, since the scroll is reset by a
        // new opening.
        screen.StepUntil(() => !Roster(screen).IsVisible, "the roster closing");

        screens.OpenRoster();
        Assert.Equal(1f, Roster(screen).Scroll!.VerticalNormalizedPosition, 3);
    }

    /// <summary>A hero found while the roster is open keeps its card's place among the undiscovered until the roster
    /// shows again, and its card's next refresh draws it owned: in full colour, on its rarity, with its level and stars.</summary>
    [Fact]
    public void A_hero_found_while_the_roster_is_open_shows_owned_on_its_card_s_next_refresh()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        // The expected colour is taken from the colour library by its key, so a change of the
        // palette does not break the test.
        var common = Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.Create().GetAssociatedColor("hero_rarity_bg_common");
        // Only the warrior is owned when the roster opens, so the cleric's card is first drawn
        // grey and among the undiscovered.
        world.Unlocked();
        screens.OpenRoster();

        // The hero is found under the open roster, and a single frame is enough for the card to
        // redraw itself; the roster is not shown again.
        world.Unlocked("CLERIC");
        screen.Step();

        var cleric = Roster(screen).CardWidgets.Single(c => c.HeroId == "CLERIC");
        Assert.Equal(1, Roster(screen).CardWidgets.IndexOf(cleric));
        var portrait = cleric.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Image>(includeInactive: false).Single(i => i.SceneObject.Name == "Portrait");
        // No desaturation and a white tint together mean full colour: either one alone could still
        // leave the portrait dimmed.
        Assert.Equal((0f, Duskwold.Engine.Color.White), (portrait.Desaturation, portrait.Color));
        Assert.Equal(common, cleric.RarityBg!.Color);
        Assert.Contains("Level 1", screen.TextsWithin(HeroCardWidget.NamePrefix + "CLERIC"));
    }

    /// <summary>A hero's shield stands on its rarity's colour; one not found yet, or away where it cannot come from, on grey.</summary>
    [Fact]
    public void A_hero_s_shield_stands_on_its_rarity_colour_and_on_grey_while_it_cannot_come()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var common = Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.Create().GetAssociatedColor("hero_rarity_bg_common");
        world.Unlocked();
        screens.OpenRoster();
        // The warrior is owned and stands on the common colour; the cleric is not found yet and
        // stands on grey.
        Assert.Equal([common, UiPalette.Disabled], Roster(screen).CardWidgets.Select(c => c.RarityBg!.Color));

        world.Unlocked("CLERIC");
        // Now the cleric is owned but away on an adventure, so a dungeon cannot have it. This
        // gives the second reason for a grey shield, seen on a selection row instead of a card.
        world.System.Assign("CLERIC", eHeroAssignment.Adventure, "POI_1");
        var selection = screen.Controller<HeroSelectionPopupController>();
        selection.ShowMenu(eHeroSelectContext.Dungeon, "DUNGEON_1", [], 2, _ => { });
        screen.Step();
        // The rows are keyed by hero id because their order is not what is checked here.
        var rows = ((HeroSelectionPopup)selection.View).Rows.ToDictionary(r => r.Model!.HeroUIModel.HeroId, r => r.RarityBg!.Color);
        Assert.Equal(common, rows["WARRIOR"]);
        Assert.Equal(UiPalette.Disabled, rows["CLERIC"]);
    }

    /// <summary>
    /// Follows two marks a hero can carry. The news badge goes when the hero's popup opens or the
    /// roster closes; the notification of a finished rest goes when that hero's popup opens.
    /// </summary>
    [Fact]
    public void A_new_hero_wears_its_badge_until_looked_at_and_a_rest_that_ran_out_is_told_until_its_popup_opens()
    {
        using var screens = new Screens();
        var (screen, world, news) = (screens.Screen, screens.World, screens.News);
        world.Unlocked();
        world.Unlocked("CLERIC");
        // Besides a mark for each hero there is a shared one, which says that some hero is new. It
        // goes out together with the last hero's mark.
        Assert.True(news.IsNew("WARRIOR") && news.IsNew("CLERIC") && news.IsNew(HeroesConstants.ANY_NEW_HERO_ID));
        screens.OpenRoster();
        Assert.NotNull(screen.TryFind("NewBadge"));

        // opening a hero clears its own mark; closing the roster clears the rest
        screen.Tap(HeroCardWidget.NamePrefix + "WARRIOR");
        screen.StepUntil(() => screen.CanTap(HeroPopup.CloseButtonName), "the hero popup opening");
        // The popup clears the mark of the hero it shows and leaves the cleric's, so opening one
        // hero does not hide the news about another.
        Assert.False(news.IsNew("WARRIOR"));
        Assert.True(news.IsNew("CLERIC"));
        // the pressed card's badge went with its mark, under the popup; the other card keeps its own
        var cards = Roster(screen).CardWidgets;
        Assert.False(cards.Single(c => c.HeroId == "WARRIOR").NewIndicator!.ActiveSelf);
        Assert.True(cards.Single(c => c.HeroId == "CLERIC").NewIndicator!.ActiveSelf);
        screen.Tap(HeroPopup.CloseButtonName);
        screen.StepUntil(() => screen.CanTap(HeroesMenu.CloseButtonName), "back on the roster");
        screen.Tap(HeroesMenu.CloseButtonName);
        // Thirty frames let the roster close; the remaining marks are read after that.
        screen.Step(30);
        Assert.False(news.IsNew("CLERIC") || news.IsNew(HeroesConstants.ANY_NEW_HERO_ID));

        // a rest that runs out by itself is told; one skipped, or one ending under the hero's open popup, is not
        var (warrior, cleric) = (world.Hero(), world.Hero("CLERIC"));
        // FinishResting takes whether the rest was skipped. The warrior's runs out by itself
        // (false) and is told; the cleric's is skipped (true) by a player who knows of it and is
        // not. So one notification stands, from the warrior.
        warrior.StartResting();
        warrior.FinishResting(false);
        cleric.StartResting();
        cleric.FinishResting(true);
        Assert.Equal([warrior], screens.Notifications.Notifications.Select(n => n.Source));
        screens.OpenHero("CLERIC");
        // This rest does run out by itself, but the cleric's popup is open and already shows it.
        // The count stays at one, which is still the warrior's.
        cleric.StartResting();
        cleric.FinishResting(false);
        Assert.Single(screens.Notifications.Notifications);
        screen.Tap(HeroPopup.CloseButtonName);
        screen.Step(30);
        // Opening the warrior's popup is what takes its notification down, so the list ends up
        // empty.
        screens.OpenHero("WARRIOR");
        Assert.Empty(screens.Notifications.Notifications);
    }

    /// <summary>
    /// The step from tier 1 to 2 asks for 20 fragments: 5 of 20 fill 0.25 of the bar, and 20 of 20
    /// fill it and turn it green. At tier 3 there is nothing further to pay for, so even 0
    /// fragments give a full green bar.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0.25f, false)]
    [InlineData(1, 20, 1f, true)]
    [InlineData(3, 0, 1f, true)]
    public void A_card_lights_only_its_stars_and_fills_its_fragments_green_once_the_next_tier_is_paid_for_and_a_locked_one_greys_its_bar(int tier,
        int fragments, float progress, bool completed)
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        hero.ForceSetTier(tier);
        hero.AddFragments(fragments);
        // The cleric stays locked with 3 of the 10 fragments its unlock takes, which gives the 0.3
        // checked at the end.
        world.Hero("CLERIC").AddFragments(3);
        screens.OpenRoster();

        var cards = Roster(screen).SceneObject.GetComponentsInChildren<HeroCardWidget>(includeInactive: true);
        var warrior = cards.Single(c => c.HeroId == "WARRIOR");
        var stars = warrior.SceneObject.GetComponentsInChildren<HeroStarsWidget>(includeInactive: true).Single();
        // On a card both the lit count and the number of active stars equal the tier, so the stars
        // beyond it are hidden. The popup's row differs: it shows the empty ones too.
        Assert.Equal((tier, tier), (stars.Filled, stars.SceneObject.Children.Count(star => star.ActiveSelf)));
        var bar = warrior.Fragments!;
        // Share, fill colour and frame colour are compared together. An owned hero keeps the base
        // frame whether or not the bar is full.
        Assert.Equal((progress, completed ? HeroFragmentsBar.CompletedFill : HeroFragmentsBar.InProgressFill, HeroFragmentsBar.BaseFrame),
            (bar.Fill!.SceneObject.RectTransform.AnchorMax.X, bar.Fill.Color, bar.Frame!.Color));
        // the hero not yet owned: its fragments towards the unlock on a greyed frame
        var cleric = cards.Single(c => c.HeroId == "CLERIC").Fragments!;
        Assert.Equal((0.3f, HeroFragmentsBar.DisabledFrame), (cleric.Fill!.SceneObject.RectTransform.AnchorMax.X, cleric.Frame!.Color));
    }

    /// <summary>
    /// A level step at level 1 costs 100 gold, so 150 marks it and 0 does not. At level 10 the tier
    /// step takes over, asking for 20 fragments and 1000 gold: with both its marker shows, and with
    /// the fragments alone neither marker does.
    /// </summary>
    [Theory]
    [InlineData(1, 150, false, true, false)]
    [InlineData(1, 0, false, false, false)]
    [InlineData(10, 1000, true, false, true)]
    [InlineData(10, 0, true, false, false)]
    public void The_card_marks_a_level_step_by_its_level_and_a_tier_step_by_its_stars_each_only_when_it_can_be_taken(int level, int gold, bool fragments,
        bool levelUp, bool tierUp)
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        hero.ForceSetLevel(level);
        if (fragments)
            hero.AddFragments(20);
        // The gold is added before the roster opens, so the markers are right on the first drawing
        // and need no later refresh.
        world.Currencies.Add("gold", gold);
        screens.OpenRoster();

        var card = Roster(screen).SceneObject.GetComponentsInChildren<HeroCardWidget>(includeInactive: true).Single(c => c.HeroId == "WARRIOR");
        Assert.Equal((levelUp, tierUp), (card.LevelUpIndicator!.ActiveSelf, card.TierUpIndicator!.ActiveSelf));
        // The marker wears the stars of the tier to be reached, 2, and not those of the tier the
        // hero has.
        if (tierUp)
            Assert.Equal(screen.Resolve<IHeroesUIModelsService>().GetStarsModelForTier("WARRIOR", 2)!.IndicatorSprite, card.TierUpIcon!.Sprite?.Name);
    }

    /// <summary>
    /// The pulse belongs to a change of value between two refreshes of an open popup. The first
    /// drawing has nothing to compare with, so the scale is 1 straight after opening.
    /// </summary>
    [Fact]
    public void An_attribute_that_a_step_raises_pulses_once_and_settles_while_opening_the_popup_pulses_none()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        screens.OpenHero("WARRIOR");
        var strength = Popup(screen).SceneObject.GetComponentsInChildren<HeroAttributeRowWidget>(includeInactive: false)
            .Single(r => r.SceneObject.Name == HeroAttributeRowWidget.NamePrefix + "Strength");
        var before = strength.ValueLabel.Value;
        Assert.Equal(1f, strength.ValueLabel.SceneObject.Transform.LocalScale.X);

        // The level is forced on the model and the popup then refreshed by hand, so the row sees
        // the old value and the new one in two refreshes.
        hero.ForceSetLevel(8);
        Popup(screen).Refresh();
        screen.Step();
        Assert.NotEqual(before, strength.ValueLabel.Value);
        // A margin of 0.01 over the resting scale keeps rounding from passing for a swell.
        Assert.True(strength.ValueLabel.SceneObject.Transform.LocalScale.X > 1.01f, "the raised value swells");
        // 0.6 s is past the end of both the value's and the mark's animation, so everything has to
        // be back at its size.
        screen.Advance(0.6);
        Assert.Equal(1f, strength.ValueLabel.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(1f, strength.NameLabel!.SceneObject.Transform.LocalScale.X, 3);

        // the same value again does not pulse
        Popup(screen).Refresh();
        // The row was refreshed but its value did not change, so one frame later the scale must
        // still be 1.
        screen.Step();
        Assert.Equal(1f, strength.ValueLabel.SceneObject.Transform.LocalScale.X, 3);
    }

    /// <summary>A battle skill's description names the status it leaves as a link, which wears the link style and, tapped, tells the tooltip listener.</summary>
    [Fact]
    public void A_battle_skill_s_description_shows_the_status_it_leaves_in_the_link_style_and_a_tap_on_it_asks_for_its_tooltip()
    {
        // The witch is a hero of this test's own, with HEX as the one skill given to her here, so
        // the skills panel selects it on opening and its description is on screen without a tap.
        using var screens = new Screens(configure: t =>
        {
            HeroesWorld.AddHero(t, "WITCH", "Common", 3);
            var hex = HeroesWorld.Skill("HEX", "WITCH", eHeroSkillEffect.BATTLE_SKILL, "HEX", "battle", [1], [1]);
            hex.localization = "HEX";
            t.heroSkills!["HEX"] = hex;
            // The combat row's key is made up of the hero, the skill and the level: WITCH, HEX and
            // 01. Its applicator data names the status "Weakened", which the description turns
            // into the link id BATTLE_STATUS_EFFECT_WEAKENED.
            t.combatSkills = new()
            {
                ["HERO_WITCH_HEX_LVL_01"] = new() { id = "HERO_WITCH_HEX_LVL_01", cooldown = 8, applicator_01 = "ApplyStatusEffect",
                    applicator_01_data = "{\"status\":\"Weakened\",\"duration\":5}" },
            };
        });
        screens.World.Unlocked("WITCH");
        screens.OpenHero("WITCH");
        var label = Popup(screens.Screen).Skills!.DescLabel!;
        Assert.Contains("<style=\"" + AutoStyleTMP.LinkStyle + "\"><link=\"BATTLE_STATUS_EFFECT_WEAKENED\">", label.Value);
        // The opening style tag must occur once. A second one would mean the style had been
        // wrapped around an already styled link.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(label.Value, "<style=\"" + AutoStyleTMP.LinkStyle + "\">"));

        screens.Screen.TapLink(label);
        // The start of the logged line is enough: it holds the call and the link's id, and the
        // remaining arguments are left open.
        Assert.Single(screens.Links, l => l.StartsWith("OnLinkClicked(BATTLE_STATUS_EFFECT_WEAKENED,", StringComparison.Ordinal));
    }

    /// <summary>Every attribute row shows its attribute's mark; a raised value swells the mark and throws its shine.</summary>
    [Fact]
    public void An_attribute_row_shows_its_mark_which_swells_and_shines_when_its_value_is_raised()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        screens.OpenHero("WARRIOR");
        var rows = Popup(screen).SceneObject.GetComponentsInChildren<HeroAttributeRowWidget>(includeInactive: false);
        // The sprite names also fix the order of the five rows, from strength down to charm.
        Assert.Equal(["strength", "wits", "knowledge", "mysticism", "charm"], rows.Select(r => r.AttributeImage!.Sprite?.Name));
        var strength = rows.Single(r => r.SceneObject.Name == HeroAttributeRowWidget.NamePrefix + "Strength");
        // Opening the popup throws no shine, just as it causes no pulse; the burst checked below
        // therefore comes from the raise.
        Assert.False(strength.Shine!.IsPlaying);

        hero.ForceSetLevel(8);
        Popup(screen).Refresh();
        // 0.1 s is half way through the swell of 0.2 s, so the mark is clearly larger than at rest
        // and the particles are still alive.
        screen.Advance(0.1);
        Assert.True(strength.AttributeImage!.SceneObject.Transform.LocalScale.X > 1.01f, "the mark swells");
        Assert.True(strength.Shine.AliveParticles > 0, "the shine bursts");
        screen.Advance(0.6);
        Assert.Equal(1f, strength.AttributeImage.SceneObject.Transform.LocalScale.X, 3);
    }

    /// <summary>The mark swells for 0.2 s and settles for 0.2 s while the value shrinks back over 0.25 s.</summary>
    [Fact]
    public void A_raised_attribute_s_mark_settles_0_4_s_after_the_raise_while_its_value_settles_at_0_25_s()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        screens.OpenHero("WARRIOR");
        var strength = Popup(screen).SceneObject.GetComponentsInChildren<HeroAttributeRowWidget>(includeInactive: false)
            .Single(r => r.SceneObject.Name == HeroAttributeRowWidget.NamePrefix + "Strength");
        var mark = strength.AttributeImage!.SceneObject.Transform;

        hero.ForceSetLevel(8);
        Popup(screen).Refresh();
        // At 0.2 s the mark is at its largest, 1.1 times its size. The steps below add up to 0.25
        // s and then 0.4 s after the raise.
        screen.Advance(0.2);
        Assert.Equal(1.1f, mark.LocalScale.X, 2);
        screen.Advance(0.05);
        // At 0.25 s the value is back at its size while the mark is still on its way down, which
        // shows that the two run on times of their own.
        Assert.Equal(1f, strength.ValueLabel.SceneObject.Transform.LocalScale.X, 3);
        Assert.True(mark.LocalScale.X < 1.1f - 0.01f, "the mark settles from 0.2 s on");
        screen.Advance(0.15);
        Assert.Equal(1f, mark.LocalScale.X, 3);
    }

    /// <summary>Large values and gains read in the game's short number form, as every number of the screens.</summary>
    [Fact]
    public void An_attribute_row_writes_its_value_and_gain_in_the_short_number_form()
    {
        // Both multipliers go up to 2000, so that the value and the gain of one level are large
        // enough for the short form to differ from plain digits.
        using var screens = new Screens(configure: t => (t.heroAttributes!["ATT_WARRIOR"].base_multiplier, t.heroAttributes["ATT_WARRIOR"].growth_multiplier) = (2000, 2000));
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        screens.OpenHero("WARRIOR");
        var strength = Popup(screen).SceneObject.GetComponentsInChildren<HeroAttributeRowWidget>(includeInactive: false)
            .Single(r => r.SceneObject.Name == HeroAttributeRowWidget.NamePrefix + "Strength");
        var prettifier = screen.Resolve<Duskwold.Framework.Shared.Prettifier.IPrettifierService>();
        var value = hero.Attributes.GetAttributeValueForTaskRounded(eHeroAttribute.Strength, eHeroTask.any);
        // Guards the fixture: with a value below 1000 the comparison with the plain number further
        // down would prove nothing.
        Assert.True(value >= 1000, "the fixture's strength is large: " + value);
        Assert.Equal(prettifier.ToShortNumber(value, 2), strength.ValueLabel.Value);
        Assert.NotEqual(value.ToString(System.Globalization.CultureInfo.InvariantCulture), strength.ValueLabel.Value);
        // The gain is the rounded value at the next level and the same tier, less the rounded
        // value now. Rounding before the subtraction matters, as the player sees the two rounded
        // numbers.
        Assert.Equal("+" + prettifier.ToShortNumber(hero.Attributes.GetAttributeValueForTaskRounded(eHeroAttribute.Strength, hero.Model.Tier, hero.Model.Level + 1, eHeroTask.any) - value, 2), strength.DeltaLabel!.Value);
    }

    /// <summary>A second step while the first's texts are in the air starts texts of its own: each lands after its own 1.2 s.</summary>
    [Fact]
    public void Stat_texts_of_a_step_while_the_last_step_s_texts_rise_float_beside_them_and_each_lands_in_its_own_time()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        screens.OpenHero("WARRIOR");
        var statsUp = Popup(screen).StatsUp!;
        // Builds a gain of 1 named after its attribute, so each text can be told apart by its
        // label.
        HeroBattleStatUpUIModel Gain(eUnitAttribute attribute) => new(attribute, 1, "", attribute.ToString());
        // as many gains as the popup has spawn points: every point is taken
        var all = new[] { eUnitAttribute.Attack, eUnitAttribute.Speed, eUnitAttribute.Defense, eUnitAttribute.Health, eUnitAttribute.Movement, eUnitAttribute.Range }
            .Select(Gain).ToList();
        statsUp.ShowStatsUp(all);
        screen.Step();
        Assert.Equal(6, statsUp.Running);

        // The first six texts are 0.5 s into their 1.2 s when the seventh starts. All six points
        // are still taken, yet it gets a text of its own and none is cut short: 6 + 1 = 7.
        screen.Advance(0.5);
        statsUp.ShowStatsUp([Gain(eUnitAttribute.Attack)]);
        screen.Step();
        Assert.Equal(7, statsUp.Running);

        // 0.5 + 0.8 = 1.3 s have passed for the first six, which are gone, but 0.8 s for the
        // seventh, which is the one text left.
        screen.Advance(0.8);
        var left = Assert.Single(statsUp.Texts, t => t.Group.SceneObject.ActiveSelf);
        Assert.Equal(" Attack +1", left.Label.Value);
        // The seventh now reaches 0.8 + 0.5 = 1.3 s, past its 1.2 s, and nothing runs any more.
        screen.Advance(0.5);
        Assert.Equal(0, statsUp.Running);
    }

    /// <summary>More gains than spawn points: every point shows one, the rest are dropped with one line.</summary>
    [Fact]
    public void Gains_beyond_the_spawn_points_are_dropped_with_one_line()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        screens.OpenHero("WARRIOR");
        var statsUp = Popup(screen).StatsUp!;
        // The capture starts after the popup has opened, so it holds what ShowStatsUp logs and not
        // the opening's own lines.
        using var log = new Duskwold.Tests.Framework.LogCapture();
        // Eight gains meet six spawn points: six are shown and two dropped, with one error line
        // for both together. The call does not throw, so the step itself still goes on.
        statsUp.ShowStatsUp(Enumerable.Range(0, 8).Select(_ => new HeroBattleStatUpUIModel(eUnitAttribute.Attack, 1, "", "ATK")).ToList());
        screen.Step();
        Assert.Equal(6, statsUp.Running);
        Assert.Single(log.Errors, e => e == "Couldn't spawn more Stats Up FX, not enough spawn points.");
        // each on a point of its own
        Assert.Equal(6, statsUp.Texts.Where(t => t.Group.SceneObject.ActiveSelf).Select(t => t.Group.SceneObject.RectTransform.AnchoredPosition).Distinct().Count());
    }

    /// <summary>
    /// Follows one payment through all three places: the model and the purse, the popup's label and
    /// floating text, and the card of the roster that lies open below.
    /// </summary>
    [Fact]
    public void A_level_step_is_paid_by_a_tap_and_the_roster_below_follows_it()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        world.Currencies.Add("gold", 150);
        screens.OpenRoster();
        screens.OpenHero("WARRIOR");
        Assert.Equal("Level 1", screen.Find("LevelLabel").Text);

        screen.Tap(HeroPopup.LevelUpButtonName);
        screen.Step(3);

        Assert.Equal(2, world.Hero().Model.Level);
        // The step to level 2 costs 100, so 50 of the 150 gold are left.
        Assert.Equal(50, world.Currencies.Get("gold"));
        // the level raised the attack only: one text floats up, and is gone after its 1.2 s
        var statsUp = Popup(screen).StatsUp!;
        Assert.Equal(1, statsUp.Running);
        Assert.Contains(statsUp.Texts, t => t.Group.SceneObject.ActiveSelf && t.Label.Value.EndsWith("ATK +1", StringComparison.Ordinal));
        screen.Advance(1.3);
        Assert.Equal(0, statsUp.Running);
        Assert.Equal("Level 2", screen.Find("LevelLabel").Text);
        // Inactive cards are included because the roster lies under the popup, and its card must
        // be found whether or not it is being drawn.
        var card = Roster(screen).SceneObject.GetComponentsInChildren<HeroCardWidget>(includeInactive: true).Single(c => c.HeroId == "WARRIOR");
        Assert.Equal("Level 2", card.LevelLabel!.Value);
    }

    /// <summary>
    /// CLERIC_BLESSING is the first skill in the table and so the one selected on opening. With 600
    /// gold its second level can be paid at once, while its third asks for tier 2, which the hero
    /// does not have.
    /// </summary>
    [Fact]
    public void The_skills_panel_selects_the_first_skill_levels_it_by_a_tap_then_waits_for_the_tier_and_a_press_selects_another()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        world.Currencies.Add("gold", 600);
        screens.OpenHero("WARRIOR");
        var skills = Popup(screen).Skills!;

        Assert.Equal("CLERIC_BLESSING", skills.SelectedSkillId);
        Assert.Equal("Blessing", screen.Find("SkillName").Text);
        Assert.Equal("Works in the castle", screen.Find("TaskName").Text);
        Assert.Equal(HeroSkillLevelUpUIModel.eState.CanLevelUp, skills.LevelUpState);
        // The selected skill's own button is off, since pressing it would change nothing. It comes
        // on again when another skill is selected, as the last line checks.
        Assert.False(skills.Buttons[0].Button.Interactable);
        // Gold has to be among the currencies the popup asks the bar for, so that the player sees
        // the purse the price is taken from.
        Assert.Contains("gold", Popup(screen).PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType));

        screen.Tap(HeroSkillsWidget.LevelUpButtonName);
        screen.Step(3);
        Assert.Equal(2, hero.Skills.GetSkill("CLERIC_BLESSING")!.Model.Level);
        // 600 less the 500 for the second level leaves 100.
        Assert.Equal(100, world.Currencies.Get("gold"));
        Assert.Equal("CLERIC_BLESSING", skills.LastFlashedSkillId);
        // the levelled skill's button throws its burst; the others stay still
        Assert.True(skills.Bursts[0].IsPlaying);
        Assert.False(skills.Bursts[1].IsPlaying);
        Assert.Equal("Level 2", skills.Buttons[0].Level.Value);
        // the next level waits for the second tier: its stars in place of the price
        Assert.Equal(HeroSkillLevelUpUIModel.eState.RequiresHigherTier, skills.LevelUpState);
        Assert.Null(screen.TryFind(HeroSkillsWidget.LevelUpButtonName));
        // Two lit stars stand for the tier the third level asks for, not for the hero's own tier
        // 1.
        Assert.Equal(2, skills.RequiredStars!.Filled);

        screen.Tap(HeroSkillsWidget.SkillButtonPrefix + "1");
        Assert.Equal("CLEAVE", skills.SelectedSkillId);
        Assert.Equal("Works in battle", screen.Find("TaskName").Text);
        Assert.True(skills.Buttons[0].Button.Interactable);
    }

    /// <summary>A skill taken to its last level shows the maxed line in place of the price and flashes its own button
    /// only; a level step of a skill the panel does not hold flashes nothing.</summary>
    [Fact]
    public void A_skill_levelled_to_its_last_level_shows_it_is_maxed_and_flashes_its_button_only()
    {
        // The row replaces the fixture's own one and stops at two levels, so a single paid step
        // reaches the last.
        using var screens = new Screens(configure: t =>
            t.heroSkills!["CLERIC_BLESSING"] = Screens.SkillRow("CLERIC_BLESSING", eHeroSkillEffect.REST_SPEED_BONUS, "castle", [0.1f, 0.2f], [1, 1], [0, 500]));
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        world.Currencies.Add("gold", 600);
        screens.OpenHero("WARRIOR");
        var skills = Popup(screen).Skills!;
        // An unknown id must pass without a flash or an error. It is tried before any real step,
        // while LastFlashedSkillId is still null, so a wrong flash could not hide behind a right
        // one.
        skills.PlayLevelUpAnimation("NO_SUCH_SKILL");
        Assert.Null(skills.LastFlashedSkillId);
        Assert.All(skills.Bursts, burst => Assert.False(burst.IsPlaying));

        screen.Tap(HeroSkillsWidget.LevelUpButtonName);
        screen.Step(3);

        Assert.Equal(HeroSkillLevelUpUIModel.eState.Maxed, skills.LevelUpState);
        Assert.Null(screen.TryFind(HeroSkillsWidget.LevelUpButtonName));
        Assert.NotNull(screen.TryFind("SkillMaxed"));
        Assert.Equal("CLERIC_BLESSING", skills.LastFlashedSkillId);
        // The warrior has two skills here, so the first two bursts are compared: the levelled
        // skill's plays and its neighbour's does not.
        Assert.Equal([true, false], skills.Bursts.Take(2).Select(burst => burst.IsPlaying));
    }

    /// <summary>The fragments held and needed are written in the short number form, as large counts would not fit.</summary>
    [Theory]
    [InlineData(10, 4, "4/10", "Collect 6 more fragments to unlock")]
    [InlineData(2500, 1500, "1,500/2,500", "Collect 1000 more fragments to unlock")]
    public void A_locked_hero_says_how_many_fragments_it_lacks(int needed, int held, string fragments, string missing)
    {
        // The first entry of the rarity's fragments is the price of the unlock, so each case sets
        // its own. What is missing is the difference: 10 - 4 = 6 and 2500 - 1500 = 1000. The
        // sentence writes 1000 without a separator, while the counter writes 1,500/2,500.
        using var screens = new Screens(configure: t => t.heroRarities!["Common"].fragments![0] = needed);
        var screen = screens.Screen;
        screens.World.Hero("CLERIC").AddFragments(held);
        screens.OpenHero("CLERIC");

        Assert.Equal(missing, screen.Find("MissingFragments").Text);
        // A hero that is not owned cannot be levelled, so the button must be missing and not just
        // switched off.
        Assert.Null(screen.TryFind(HeroPopup.LevelUpButtonName));
        Assert.Equal(fragments, screen.Find("FragmentsText").Text);
    }

    /// <summary>
    /// The popup's star row shows the empty stars too: a hero not yet owned shows the whole row empty, and an owned
    /// one its lit stars followed by the empty ones, all in its rank's sprites.
    /// </summary>
    /// <remarks>A rank holds five stars: tier 5 fills the row and the next tier starts the next rank's row at its first
    /// slot; tier 6 lights that slot in the next rank's sprites and waits on the second.</remarks>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 1, 1)]
    public void The_popups_star_row_shows_every_star_lit_up_to_the_tier_and_empty_beyond(int tier, int lit, int next)
    {
        // seven tiers, so a hero can pass its first rank of five stars
        using var screens = new Screens(configure: t => (t.heroRarities!["Common"].fragments, t.heroRarities["Common"].max_level) =
            ([10, 20, 30, 40, 50, 60, 70], [10, 20, 30, 40, 50, 60, 70]));
        var screen = screens.Screen;
        // Tier 0 stands for a hero not owned: the warrior is left as the table made it and the row
        // must be empty.
        if (tier > 0)
        {
            screens.World.Hero("WARRIOR").ForceSetTier(tier);
        }
        screens.OpenHero("WARRIOR");

        var row = Popup(screen).SceneObject.GetComponentsInChildren<HeroStarsWidget>().Single(s => s.SceneObject.Name == "Stars");
        // The slots are looked up by name, "Star0" onwards, and all of them must be active, the
        // empty ones included.
        var slots = Enumerable.Range(0, HeroStarsWidget.MaxSlots).Select(i => row.SceneObject.FindChild("Star" + i)!).ToList();
        Assert.All(slots, slot => Assert.True(slot.ActiveSelf));
        var sprites = slots.Select(s => s.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName).ToList();
        // The sprite's ending tells lit from empty in whichever rank the row is drawn. For tier 6
        // that is one filled star followed by empty ones.
        Assert.All(sprites.Take(lit), s => Assert.EndsWith("_filled", s, StringComparison.Ordinal));
        Assert.All(sprites.Skip(lit), s => Assert.EndsWith("_empty", s, StringComparison.Ordinal));
        // the row is drawn in the rank of the hero's tier: past five stars, the next rank's
        var firstRank = screen.Resolve<IHeroesUIModelsService>().GetStarsModelForTier("WARRIOR", 1)!;
        // The first slot is lit in some cases and empty in others, so it is compared with both
        // sprites of the first rank. Up to tier 5 one of them must match; at tier 6 neither may.
        Assert.Equal(tier <= 5, sprites[0] == firstRank.FilledSprite || sprites[0] == firstRank.EmptySprite);
        // The slot to be won next wraps with the rank: tier 2 waits on index 2, tier 5 on index 0
        // of the coming row, and tier 6 on index 1.
        Assert.Same(slots[next], row.NextToAchieve.SceneObject);
    }

    /// <summary>
    /// Looks at the popup in two of its footers: the tier step of an owned hero at level 10, and
    /// the missing fragments of a locked one. The small portrait beside the fragments must be the
    /// shown hero's in both.
    /// </summary>
    [Fact]
    public void The_popup_frames_the_hero_in_its_rarity_colour_and_shows_its_miniature_by_the_fragments_it_takes()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked().ForceSetLevel(10);
        screens.OpenHero("WARRIOR");
        string Sprite(string name) => screen.Find(name).Object.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName;

        Assert.Equal(Duskwold.UI.Framework.Core.Kit.UiPalette.Stone, screen.Find(HeroPopup.RarityFrameName).Object.GetComponent<Duskwold.Engine.UI.Image>()!.Color);
        Assert.Equal("icon_hero_warrior_mini", Sprite(HeroPopup.MiniatureName));
        Assert.NotNull(screen.TryFind(HeroPopup.TierUpButtonName));
        Assert.Equal("icon_hero_warrior_mini", Sprite(HeroPopup.FragmentMiniatureName));

        screen.Tap(HeroPopup.CloseButtonName);
        // The popup has to be closed before it is opened for the other hero, so the second half
        // reads a fresh opening and not the warrior's leftovers.
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(HeroPopup.Id), "the hero popup closing");
        screens.OpenHero("CLERIC");
        Assert.NotNull(screen.TryFind("MissingFragments"));
        Assert.Equal("icon_hero_cleric_mini", Sprite(HeroPopup.MiniatureName));
        Assert.Equal("icon_hero_cleric_mini", Sprite(HeroPopup.FragmentMiniatureName));
    }

    /// <summary>
    /// The plate appears with an assignment: a free hero has none, and the same hero seated in a
    /// room shows its post after the popup is opened again.
    /// </summary>
    [Fact]
    public void A_seated_hero_s_post_reads_whole_on_its_plate_and_a_free_hero_shows_no_plate()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        screens.OpenHero("WARRIOR");
        Assert.Null(screen.TryFind("Plate"));

        screen.Tap(HeroPopup.CloseButtonName);
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(HeroPopup.Id), "the hero popup closing");
        screens.World.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        screens.OpenHero("WARRIOR");
        var post = screen.VisibleTree.Where(e => e.Text == "Advisor in the Throne Room").ToList();
        Assert.Single(post);
        // The misfits are turned into strings with their text and fault, so a failure names the
        // label that does not fit instead of giving a bare count.
        Assert.Empty(LabelFit.Misfits(post).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
        Assert.NotNull(screen.TryFind("Plate"));
    }

    /// <summary>
    /// The rest's countdown runs on the open popup's plate; once the rest ends, however it ends, the plate goes
    /// rather than keep the last second it counted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rest_ending_under_the_open_popup_takes_its_countdown_down(bool skipped)
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        var hero = screens.World.Unlocked();
        screens.OpenHero("WARRIOR");
        Assert.Null(screen.TryFind("Plate"));

        // The label is looked up before the rest begins and with inactive ones included, so the
        // same object can still be read after its plate has been hidden.
        var state = Popup(screen).SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Text>(includeInactive: true).Single(t => t.SceneObject.Parent?.Name == "StateLabel");

        hero.StartResting();
        // The popup stays open and nothing refreshes it by hand: it has to notice the rest's
        // start, and below its end, within two frames.
        screen.Step(2);
        Assert.NotNull(screen.TryFind("Plate"));
        Assert.StartsWith("Resting: ", state.Value, StringComparison.Ordinal);

        hero.FinishResting(skipped);
        screen.Step(2);
        Assert.Null(screen.TryFind("Plate"));
        // The text itself must be emptied as well as the plate hidden, or the last second counted
        // would show again with the next plate.
        Assert.Equal("", state.Value);
    }

    /// <summary>
    /// The hero has the level and the gold but no fragments and no tokens, so all 20 fragments are
    /// missing. Confirming leads to the chests in the shop, and the tier stays where it was.
    /// </summary>
    [Fact]
    public void A_tier_step_short_of_fragments_and_tokens_points_to_the_shops_chests()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        world.Currencies.Add("gold", 2000);
        screens.OpenHero("WARRIOR");

        screen.Tap(HeroPopup.TierUpButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the missing fragments' popup");
        Assert.Contains("20 more fragments are needed. Chests hold hero fragments.", screen.TextsWithin(HeroesUIService.FragmentsPopupName));
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        Assert.Equal(["NavigateToShop(Items, Chests, )"], screens.Navigations);
        Assert.Equal(1, hero.Model.Tier);
    }

    /// <summary>
    /// Short of fragments, a tier step offers the hero's rarity tokens for the rest when they cover it (the question
    /// asks for just the missing ones, and the star flies once it is accepted); when they do not, it says how many
    /// fragments are missing.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(6, false)]
    public void A_tier_step_short_of_fragments_asks_for_the_tokens_that_cover_them_else_tells_the_fragments_missing(int tokens, bool covered)
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        // With 13 of the 20 fragments 7 are missing. Ten tokens cover them, so the question asks
        // for 7 and not for 10 or 20; six do not, and the popup names the 7 fragments instead.
        hero.AddFragments(13);
        world.Currencies.Add("gold", 2000);
        // The token's currency is derived from the hero's rarity, so the tokens added are the ones
        // the tier step looks for.
        world.Currencies.Add(Duskwold.Modules.Heroes.Services.HeroesTokensService.TokenCurrency(hero.Model.StaticModel.Rarity), tokens);
        screens.OpenHero("WARRIOR");
        var tier = Popup(screen).SceneObject.GetComponentInChildren<HeroPopupFooterTierUpState>(includeInactive: false)!;

        screen.Tap(HeroPopup.TierUpButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the question");
        if (covered)
        {
            Assert.Contains(screen.TextsWithin(HeroesUIService.TokensPopupName), text => text.Contains('7'));
            // The star waits for the answer: pressing the button opens the question, and the
            // flight begins after it has been accepted.
            Assert.False(tier.IsFlying);
            screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
            screen.StepUntil(() => hero.Model.Tier == 2, "the tier step");
        }
        else
        {
            Assert.Contains("7 more fragments are needed. Chests hold hero fragments.", screen.TextsWithin(HeroesUIService.FragmentsPopupName));
            Assert.Null(screen.TryFind(HeroesUIService.TokensPopupName));
            Assert.Equal(1, hero.Model.Tier);
        }
    }

    /// <summary>Tokens asked to make up fragments show as their own glyph in the question, and their balance on the bar while it is up.</summary>
    [Fact]
    public void The_spend_tokens_question_shows_the_token_s_glyph_and_its_balance_while_it_is_up()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        screens.OpenHero("WARRIOR");
        var accepted = 0;
        // The question is opened straight through the service, without a tier step, so the amount
        // and the rarity are free to choose and the callback just counts.
        screen.Resolve<IHeroesUIService>().ShowSpendTokensMenu(4, Duskwold.Modules.Collections.Domain.eCollectionCardRarity.Epic, () => accepted++);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the spend tokens question");
        var texts = screen.TextsWithin(HeroesUIService.TokensPopupName);
        // the glyph stands in the drawn text as one object character
        Assert.Contains(texts, text => text.Contains('\uFFFC') && text.Contains('4'));
        var bar = screen.Resolve<Duskwold.UI.Framework.Game.DuskwoldUISystem>().RelevantCurrenciesWidget;
        // The purse holds no epic tokens here, yet their balance shows, because the open question
        // asks the bar for it. It goes away again with the question.
        Assert.True(bar.FindWidgetForCurrency("token_epic")!.IsShown, "the epic tokens held show while the question is up");

        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        screen.Step(3);
        Assert.Equal(1, accepted);
        Assert.False(bar.FindWidgetForCurrency("token_epic")!.IsShown);
    }

    /// <summary>
    /// A bar that slides from the last visit's value would mislead on opening, so a fresh opening
    /// sets it at once, and a refresh of the popup while it stays open lets it slide.
    /// </summary>
    [Fact]
    public void The_tier_bar_slides_while_the_popup_stays_open_and_is_set_at_once_when_it_opens_again()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        screens.OpenHero("WARRIOR");
        var level = Popup(screen).SceneObject.GetComponentInChildren<HeroPopupFooterLevelUpState>(includeInactive: false)!;
        Assert.False(level.LastRefreshSlid);
        Popup(screen).Refresh();
        Assert.True(level.LastRefreshSlid);

        screen.Tap(HeroPopup.CloseButtonName);
        // The frames let the popup close, so the next call is a true reopening and not a refresh.
        screen.Step(30);
        screens.OpenHero("WARRIOR");
        Assert.False(level.LastRefreshSlid);
    }

    /// <summary>The warrior at level 10 with the fragments and the gold its tier step asks, its popup open.</summary>
    private static HeroController WarriorReadyToTierUp(Screens screens)
    {
        // Level 10 is what opens the step from tier 1 to 2, which costs 20 fragments and 1000
        // gold. Both are given exactly, so nothing is left over once the step is paid. The popup
        // is opened last, so its footer shows the tier step from the start.
        var hero = screens.World.Unlocked();
        hero.ForceSetLevel(10);
        hero.AddFragments(20);
        screens.World.Currencies.Add("gold", 1000);
        screens.OpenHero("WARRIOR");
        return hero;
    }

    /// <summary>
    /// The order is the point: the press plays its sound, takes the lock and starts the flight,
    /// while the tier and the price wait for the landing. Then the step is taken, the second sound
    /// plays and the lock is free again.
    /// </summary>
    [Fact]
    public void A_tier_step_flies_its_star_under_the_lock_then_takes_the_tier_and_gives_the_lock_back()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = WarriorReadyToTierUp(screens);
        var tier = Popup(screen).SceneObject.GetComponentInChildren<HeroPopupFooterTierUpState>(includeInactive: false)!;
        Assert.Equal("x20", screen.Find("RequiredFragments").Text);

        screen.Tap(HeroPopup.TierUpButtonName);
        screen.Step();
        Assert.True(tier.IsFlying);
        // A tap may ask for other sounds too, so the list is narrowed to those of the tier step
        // before the order is compared.
        Assert.Equal(["PlaySound(HeroRankUpButton)"], screens.Sounds.Where(s => s.Contains("HeroRankUp", StringComparison.Ordinal)));
        Assert.True(screens.Select.IsLocked);
        // While the star is in the air the hero still has its old tier.
        Assert.Equal(1, hero.Model.Tier);

        // 0.6 s is enough for the star to land, and the shield's pulse is still running at that
        // moment.
        screen.Advance(0.6);
        Assert.Equal(2, hero.Model.Tier);
        Assert.Equal(["PlaySound(HeroRankUpButton)", "PlaySound(HeroRankUp)"], screens.Sounds.Where(s => s.Contains("HeroRankUp", StringComparison.Ordinal)));
        Assert.False(screens.Select.IsLocked);
        Assert.Equal(0, world.Currencies.Get("gold"));
        Assert.True(Popup(screen).IsAnimatingTierUp);
        // The new tier allows further levels, so the footer goes back from the tier step to the
        // level step.
        Assert.Equal("CanLevelUp", Popup(screen).FooterWidget!.CurrentState!.StateID);

        // the star the new tier lit shines, and the shine has faded once the pulse is over
        screen.Step();
        // The popup may hold more than one row of stars; the one wanted has just lit a star and
        // therefore has a LastFilled.
        var stars = Popup(screen).SceneObject.GetComponentsInChildren<HeroStarsWidget>().First(s => s.LastFilled != null);
        var shine = stars.LastFilled!.SceneObject.FindChild(HeroStarsWidget.ShineName)!;
        Assert.True(shine.ActiveSelf);
        screen.Advance(0.6);
        Assert.False(shine.ActiveSelf);
    }

    /// <summary>Closing the popup while the lit star and the shield pulse ends the pulse at once, both back at their size.</summary>
    [Fact]
    public void Closing_the_popup_during_the_tier_pulse_leaves_the_shield_and_the_star_at_their_size()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        var hero = WarriorReadyToTierUp(screens);
        screen.Tap(HeroPopup.TierUpButtonName);
        screen.StepUntil(() => hero.Model.Tier == 2, "the tier step");
        var popup = Popup(screen);
        // The wait above ends on the frame that takes the tier. Twelve frames later the pulse is
        // well under way and not yet over.
        screen.Step(12);
        Assert.True(popup.IsAnimatingTierUp);
        var illustration = popup.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Image>().Single(i => i.SceneObject.Name == "Illustration").SceneObject.Transform;
        var star = popup.SceneObject.GetComponentsInChildren<HeroStarsWidget>().First(s => s.LastFilled != null).LastFilled!.SceneObject.Transform;
        // Shows the shield really is off its size before the popup closes; without this the check
        // at the end could pass with no pulse at all.
        Assert.NotEqual(System.Numerics.Vector3.One, illustration.LocalScale);

        screen.Tap(HeroPopup.CloseButtonName);
        screen.Step();

        Assert.False(popup.IsAnimatingTierUp);
        Assert.Equal((System.Numerics.Vector3.One, System.Numerics.Vector3.One), (illustration.LocalScale, star.LocalScale));
    }

    /// <summary>
    /// A second press during a flight ends the first at once, its tier asked for, and flies a star of its own; the lock
    /// is held by the new flight and goes back when it lands.
    /// </summary>
    [Fact]
    public void A_press_during_a_star_flight_ends_it_at_once_with_its_step_and_starts_a_flight_of_its_own()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        var hero = WarriorReadyToTierUp(screens);
        var tier = Popup(screen).SceneObject.GetComponentInChildren<HeroPopupFooterTierUpState>(includeInactive: false)!;

        // The press goes straight to the button's event, and one frame later the first star is
        // flying with the tier still at 1.
        tier.TierUpButton!.onClick.Invoke();
        screen.Step();
        Assert.Equal(1, hero.Model.Tier);
        // the lock stops a tap on the button while a star flies: this press comes straight from it
        tier.TierUpButton!.onClick.Invoke();
        // No frame has passed since the second press: ending the first flight takes its tier
        // within the same call. The lock is held all the same, now for the second star.
        Assert.Equal(2, hero.Model.Tier);
        Assert.True(tier.IsFlying);
        Assert.True(screens.Select.IsLocked);

        screen.Advance(0.6);
        Assert.False(tier.IsFlying);
        Assert.False(screens.Select.IsLocked);
        // Each press plays the button's sound, so two of them show that the second press was not
        // swallowed.
        Assert.Equal(2, screens.Sounds.Count(s => s == "PlaySound(HeroRankUpButton)"));
    }

    /// <summary>
    /// Covers the two ways a flight can leave the lock wrong: by freeing one it does not own, and
    /// by keeping its own when it is cut off before landing.
    /// </summary>
    [Fact]
    public void A_star_flight_leaves_a_lock_another_screen_holds_and_closing_mid_flight_asks_for_no_step()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = WarriorReadyToTierUp(screens);
        screens.Select.LockedElementName = "#SOMEONE_ELSES_LOCK#";
        var tier = Popup(screen).SceneObject.GetComponentInChildren<HeroPopupFooterTierUpState>(includeInactive: false)!;

        // the tap itself is refused by a real lock; here the press comes straight from the button
        tier.TierUpButton!.onClick.Invoke();
        screen.Advance(0.6);
        // The step goes through although the lock is someone else's, and that holder's name is
        // still there afterwards. The flight gives back a lock only when it took it itself.
        Assert.Equal(2, hero.Model.Tier);
        Assert.Equal("#SOMEONE_ELSES_LOCK#", screens.Select.LockedElementName);

        screens.Select.LockedElementName = "";
        // Level, fragments and gold are raised again and the popup refreshed, so that a second
        // flight can start from tier 2.
        hero.ForceSetLevel(20);
        hero.AddFragments(50);
        world.Currencies.Add("gold", 4000);
        Popup(screen).Refresh();
        tier.TierUpButton!.onClick.Invoke();
        screen.Step();
        Assert.True(screens.Select.IsLocked);
        // Disposing the footer state in mid flight returns the lock at once and drops the pending
        // step: the tier is still 2 after the time in which the star would have landed.
        tier.Dispose();
        Assert.False(screens.Select.IsLocked);
        screen.Advance(0.6);
        Assert.Equal(2, hero.Model.Tier);
    }

    /// <summary>The hero rows come in one after another once the popup shows, the list scrolled to its top.</summary>
    [Fact]
    public void The_hero_selection_s_rows_come_in_one_after_another()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        screens.World.Unlocked("CLERIC");
        var selection = screen.Controller<HeroSelectionPopupController>();
        selection.ShowMenu(eHeroSelectContext.Castle, "THRONE_ROOM", [], 1, _ => { });
        var popup = (HeroSelectionPopup)selection.View;
        // After one frame the rows exist but each has scale 0, as the entrance has not begun. The
        // list already stands at its top.
        screen.Step();
        Assert.True(popup.Rows.Count >= 2, "two heroes at least");
        Assert.Equal(1f, popup.Scroll!.VerticalNormalizedPosition);
        float Scale(int i) => popup.Rows[i].SceneObject.Transform.LocalScale.X;
        Assert.All(popup.Rows, row => Assert.Equal(0f, row.SceneObject.Transform.LocalScale.X));
        screen.StepUntil(() => Scale(0) > 0f, "the first row coming in");
        // The last row is still at nothing when the first begins to grow, which is what makes the
        // rows come one after another and not together.
        Assert.Equal(0f, Scale(popup.Rows.Count - 1));
        screen.StepUntil(() => popup.Rows.All(row => row.SceneObject.Transform.LocalScale.X == 1f), "every row in");
        // The last row in the list is the last to settle, so once it takes a tap the entrance no
        // longer blocks input.
        Assert.True(screen.CanTap(HeroSelectRowWidget.NamePrefix + popup.Rows[^1].Model!.HeroUIModel.HeroId));
    }

    /// <summary>A picked row's rim pulses with the clock between nothing and full; a row not picked has none.</summary>
    [Fact]
    public void A_picked_hero_s_rim_pulses_and_a_row_not_picked_has_none()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        screens.World.Unlocked("CLERIC");
        var selection = screen.Controller<HeroSelectionPopupController>();
        // The warrior is passed as already chosen, so its row is picked from the opening on
        // without a tap.
        selection.ShowMenu(eHeroSelectContext.Castle, "THRONE_ROOM", ["WARRIOR"], 1, _ => { });
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        var popup = (HeroSelectionPopup)selection.View;
        var picked = popup.Rows.Single(r => r.Model!.HeroUIModel.HeroId == "WARRIOR").SelectedGlow!;
        Assert.False(popup.Rows.Single(r => r.Model!.HeroUIModel.HeroId == "CLERIC").SelectedGlow!.SceneObject.ActiveSelf);
        Assert.True(picked.SceneObject.ActiveSelf);
        var seen = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            screen.Step();
            // The brightness depends on the engine's unscaled time alone, so it can be worked out
            // for each frame and compared with what is drawn.
            Assert.Equal(HeroSelectRowWidget.PulseAlpha(screen.Engine.Time.UnscaledTime), picked.Color.A, 3);
            seen.Add(picked.Color.A);
        }
        // Matching the formula would also hold for a constant, so the spread over 120 frames shows
        // that the rim really moves. The two lines below fix the ends: full at 2π and nothing at
        // π.
        Assert.True(seen.Max() - seen.Min() > 0.2f, "the rim's brightness moves");
        Assert.Equal(1f, HeroSelectRowWidget.PulseAlpha(2 * Math.PI), 3);
        Assert.Equal(0f, HeroSelectRowWidget.PulseAlpha(Math.PI), 3);
    }

    /// <summary>
    /// A context outside the known ones must not break the popup. It opens and lists the heroes,
    /// but it has no title or usage text to show and logs the number it was given.
    /// </summary>
    [Fact]
    public void A_hero_selection_for_a_context_it_does_not_know_logs_it_and_leaves_its_title_empty()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        var selection = screen.Controller<HeroSelectionPopupController>();
        // The capture has to be open before ShowMenu, which is where the unknown context is met.
        using var log = new Duskwold.Tests.Framework.LogCapture();
        selection.ShowMenu((eHeroSelectContext)7, "THRONE_ROOM", [], 1, _ => { });
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        Assert.Contains("#HeroSelectionPopup# Context not handled: 7", log.Errors);
        var popup = (HeroSelectionPopup)selection.View;
        Assert.Equal(("", ""), (popup.TitleLabel!.Value, popup.HeroUsageLabel!.Value));
        // the heroes are still listed, in the roster's order
        Assert.NotNull(screen.TryFind(HeroSelectRowWidget.NamePrefix + "WARRIOR"));
    }

    /// <summary>
    /// The popup takes one hero and is given two ids. The unknown one is logged and does not use up
    /// the single place, so the warrior after it is still picked.
    /// </summary>
    [Fact]
    public void An_already_chosen_hero_without_a_row_is_logged_and_picks_nothing_while_a_listed_one_is_picked()
    {
        using var screens = new Screens();
        var screen = screens.Screen;
        screens.World.Unlocked();
        var selection = screen.Controller<HeroSelectionPopupController>();
        using var log = new Duskwold.Tests.Framework.LogCapture();
        selection.ShowMenu(eHeroSelectContext.Castle, "THRONE_ROOM", ["NOBODY", "WARRIOR"], 1, _ => { });
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        Assert.Contains("No hero widget with ID NOBODY was found", log.Errors);
        Assert.Equal(["WARRIOR"], selection.Picked);
    }

    /// <summary>
    /// Each opening must end in one answer: the picks through accept, or the cancel callback
    /// through either of the other two buttons. The counters run on over three openings, so an
    /// answer given twice would show.
    /// </summary>
    [Fact]
    public void The_hero_selection_answers_once_per_opening_cancel_for_every_close_without_a_pick_and_asks_before_moving_a_seated_hero()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        var selection = screen.Controller<HeroSelectionPopupController>();
        var (picks, cancels) = (new List<IReadOnlyList<string>>(), 0);
        void Open()
        {
            selection.ShowMenu(eHeroSelectContext.Castle, "THRONE_ROOM", [], 1, picks.Add, () => cancels++);
            screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        }
        // Both conditions are needed: the controller may still be hiding after the menu has left
        // the list of open ones, or the other way round, and the next Open must not overlap with
        // either.
        void WaitClosed() => screen.StepUntil(() => !selection.IsHiding && !screen.Menus.IsMenuOpened(HeroSelectionPopup.Id), "the hero selection closing");

        Open();
        screen.Tap(HeroSelectionPopup.CloseButtonName);
        WaitClosed();
        Open();
        screen.Tap(HeroSelectionPopup.CancelButtonName);
        WaitClosed();
        // Close and cancel each count as one cancel, and neither hands over any picks.
        Assert.Equal((0, 2), (picks.Count, cancels));

        // a hero seated in another room is asked for before it is picked
        world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "ASTRAL_CHAMBER");
        Open();
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the question to move the hero");
        // The tap on the row has opened the question, and until it is answered the hero is not
        // picked.
        Assert.Empty(selection.Picked);
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        screen.Step(20);
        Assert.Equal(["WARRIOR"], selection.Picked);
        // Confirming the move frees the hero from its old room at once, before the selection
        // itself is accepted.
        Assert.Equal(eHeroAssignment.None, world.Hero().Assignment.AssignmentType);
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        WaitClosed();
        // Accepting adds one pick and leaves the cancels at two, so the close that follows an
        // accept does not count as a cancel.
        Assert.Equal((1, 2), (picks.Count, cancels));
        Assert.Equal(["WARRIOR"], picks[0]);
    }

    /// <summary>A hero away on an expedition or down in a dungeon is refused with where it is, and the pick goes no further.</summary>
    [Theory]
    [InlineData(eHeroAssignment.Adventure, "On an expedition", "This hero is away on an expedition and cannot be chosen now.")]
    [InlineData(eHeroAssignment.Dungeons, "In a dungeon", "This hero is down in a dungeon and cannot be chosen now.")]
    public void A_hero_away_is_refused_with_where_it_is_and_is_not_taken(eHeroAssignment away, string title, string message)
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        // The assignment is asserted because a refused one would leave the hero free, and the test
        // would then look at the wrong case.
        Assert.True(world.System.Assign("WARRIOR", away, "FAR_AWAY"));
        var picked = 0;

        screen.Resolve<IHeroesUIService>().TrySelectHero("WARRIOR", () => picked++);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.CloseButtonName), "the hero's busy message");

        var texts = screen.TextsWithin(HeroesUIService.BusyPopupName);
        Assert.Contains(title, texts);
        Assert.Contains(message, texts);
        // The message offers no confirm button, so unlike a hero seated in a room this one cannot
        // be freed from here.
        Assert.Null(screen.TryFind(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName));
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.CloseButtonName);
        screen.Step(20);
        Assert.Equal(0, picked);
        Assert.Equal(away, world.Hero().Assignment.AssignmentType);
    }

    /// <summary>
    /// Picking a resting hero who sits in a room first offers to end the rest with gems; once paid it asks to move the
    /// hero, and accepting frees it and takes it once. Declining the gems takes nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resting_seated_hero_is_taken_only_after_its_rest_is_paid_and_its_move_accepted(bool pay)
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        // 1000 gems are meant to cover the skip, so the offer can be paid from the purse; the
        // exact price is left open and just a drop is checked at the end.
        world.Currencies.Add("gems", 1000);
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "TAVERN"));
        hero.StartResting();
        var picked = 0;

        // The offer is built from a template, which has to be registered under its name before the
        // service opens the popup.
        screen.Engine.Templates.Register(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.TemplateName, Duskwold.UI.Shell.Popups.SpendCurrencyPopup.Build);

        screen.Resolve<IHeroesUIService>().TrySelectHero("WARRIOR", () => picked++);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName), "the offer to end the rest");
        if (!pay)
        {
            screen.Tap(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.RejectButtonName);
            screen.StepUntil(() => screen.TryFind(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName) == null, "the offer closed");
            screen.Step(20);
            // Declining changes nothing: the callback has not run, the hero still rests and it
            // still sits in its room.
            Assert.Equal((0, true, eHeroAssignment.CastleRoom), (picked, hero.Model.IsResting, hero.Assignment.AssignmentType));
            return;
        }
        screen.Tap(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the question to move the hero");
        // The two questions run one after the other. By the time the move is asked the rest is
        // already paid and over, but the hero is not taken until this second answer.
        Assert.False(hero.Model.IsResting);
        Assert.Equal(0, picked);
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        screen.StepUntil(() => picked > 0, "the hero taken");
        // Further frames are run after the hero was taken, so a callback that came a second time
        // would be caught by the count of 1.
        screen.Step(20);
        Assert.Equal((1, eHeroAssignment.None), (picked, hero.Assignment.AssignmentType));
        Assert.True(world.Currencies.Get("gems") < 1000);
    }

    /// <summary>A rest that ends on its own while its skip is offered closes the offer as declined: nothing is paid and
    /// the hero is not taken.</summary>
    [Fact]
    public void A_rest_ending_while_its_skip_is_offered_closes_the_offer_and_takes_nothing()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        world.Currencies.Add("gems", 1000);
        hero.StartResting();
        var picked = 0;
        var gems = world.Currencies.Get("gems");
        screen.Engine.Templates.Register(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.TemplateName, Duskwold.UI.Shell.Popups.SpendCurrencyPopup.Build);

        screen.Resolve<IHeroesUIService>().TrySelectHero("WARRIOR", () => picked++);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName), "the offer to end the rest");
        // The rest runs out by itself (false) while the offer is open, so there is nothing left to
        // sell and the offer has to close without an answer from the player.
        hero.FinishResting(false);
        screen.StepUntil(() => screen.TryFind(Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName) == null, "the offer closing itself");
        screen.Step(20);

        // The hero is now free of its rest, yet it is not taken: the player never agreed, and
        // would have to pick it again. The gems are the same as before the offer.
        Assert.Equal((0, gems, false), (picked, world.Currencies.Get("gems"), hero.Model.IsResting));
    }

    /// <summary>Seating a hero in a room frees whoever sat there first; seating into an empty room frees nobody.</summary>
    [Fact]
    public void Seating_a_hero_in_a_room_frees_whoever_sat_there_first()
    {
        using var screens = new Screens();
        var world = screens.World;
        world.Unlocked();
        world.Unlocked("CLERIC");
        Assert.True(world.System.Assign("CLERIC", eHeroAssignment.CastleRoom, "TAVERN"));
        var service = screens.Screen.Resolve<IHeroesUIService>();

        // The throne room is empty, so this call moves nobody else: the cleric keeps its seat in
        // the tavern.
        Assert.True(service.AssignHero("WARRIOR", "THRONE_ROOM"));
        Assert.Equal(("TAVERN", "THRONE_ROOM"), (world.Hero("CLERIC").Assignment.AssignmentId, world.Hero().Assignment.AssignmentId));
        // The cleric takes the warrior's seat. The warrior is left without an assignment, and the
        // cleric is no longer in the tavern, as a hero has one assignment.
        Assert.True(service.AssignHero("CLERIC", "THRONE_ROOM"));

        Assert.Equal(eHeroAssignment.None, world.Hero().Assignment.AssignmentType);
        Assert.Equal((eHeroAssignment.CastleRoom, "THRONE_ROOM"), (world.Hero("CLERIC").Assignment.AssignmentType, world.Hero("CLERIC").Assignment.AssignmentId));
    }

    /// <summary>
    /// A party may go with fewer heroes than it has places, but the popup asks first when another
    /// free hero could still join. Four accepts are tried: with nobody picked, with a free hero
    /// left over twice, and with no free hero left.
    /// </summary>
    [Fact]
    public void A_party_with_room_left_asks_before_going_on_the_slots_follow_the_picks_and_a_seated_hero_does_not_count_as_free()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        world.Unlocked("CLERIC");
        var selection = screen.Controller<HeroSelectionPopupController>();
        var view = (HeroSelectionPopup)selection.View;
        var picks = new List<IReadOnlyList<string>>();
        void Open()
        {
            // There are three places and two heroes, so the party cannot be filled and the number
            // of free heroes decides whether the question comes.
            selection.ShowMenu(eHeroSelectContext.Dungeon, "DUNGEON_1", [], 3, picks.Add);
            screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        }

        Open();
        Assert.Equal("Choose your party", view.TitleLabel!.Value);
        Assert.Equal([null, null, null], view.SelectedPoolWidget!.HeroIds);
        Assert.True(view.DescriptionWidget!.DungeonState!.ActiveSelf);

        // nobody picked: no party goes, and the player is told why instead of being asked to go on with fewer
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        screen.Step(20);
        Assert.Null(screen.TryFind(HeroSelectionPopupController.UncompletedPartyPopupName));
        Assert.NotNull(screen.TryFind("Pick at least one hero for the party"));
        Assert.True(screen.Menus.IsMenuOpened(HeroSelectionPopup.Id));
        // The refused accept hands over nothing and leaves the popup open, so the same opening
        // goes on below.
        Assert.Empty(picks);

        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        // The first pick goes to the first slot and the other two stay empty.
        Assert.Equal(["WARRIOR", null, null], view.SelectedPoolWidget.HeroIds);

        // the cleric is free: accept asks; going back keeps the popup and the picks
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.CancelButtonName), "the party question");
        Assert.Contains("Party not full", screen.TextsWithin(HeroSelectionPopupController.UncompletedPartyPopupName));
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.CancelButtonName);
        screen.Step(20);
        Assert.True(screen.Menus.IsMenuOpened(HeroSelectionPopup.Id));
        Assert.Equal(["WARRIOR"], selection.Picked);

        // a filled slot's tap puts its hero back
        screen.Tap(SelectedHeroesPoolWidget.SlotPrefix + "0");
        Assert.Empty(selection.Picked);
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");

        // The same question comes again after the pick was taken back and made anew; this time it
        // is confirmed and the party of one is handed over.
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the party question");
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        screen.StepUntil(() => picks.Count == 1, "the party handed over");
        Assert.Equal(["WARRIOR"], picks[0]);

        // with the cleric seated in a room nobody else could come: accept hands over at once
        world.System.Assign("CLERIC", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        // Sitting in a room, the cleric no longer counts as free. Accept then goes straight
        // through, and the question is not opened even though two places are empty.
        Open();
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        screen.StepUntil(() => picks.Count == 2, "the party handed over at once");
        Assert.Null(screen.TryFind(HeroSelectionPopupController.UncompletedPartyPopupName));
    }

    /// <summary>In a party's selection a picked hero's slot shows its level, and the row's and the slot's life bars
    /// follow the hero's health: a rest ended while the selection shows fills both.</summary>
    [Fact]
    public void A_party_s_life_bars_follow_the_hero_s_health_while_the_selection_shows()
    {
        using var screens = new Screens();
        var (screen, world) = (screens.Screen, screens.World);
        world.Unlocked();
        // A quarter of full health, so both bars should stand at 0.25 when the hero is picked.
        world.Hero().SetHealth(0.25f);
        var selection = screen.Controller<HeroSelectionPopupController>();
        selection.ShowMenu(eHeroSelectContext.Dungeon, "DUNGEON_1", [], 2, _ => { });
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        var popup = (HeroSelectionPopup)selection.View;
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        var slot = popup.SelectedPoolWidget!.Slots[0];
        // The row's bar is found through its grandparent "DungeonLife", with inactive images
        // included, and is kept so that the same bar can be read again after the rest.
        var rowBar = popup.Rows.Single(r => r.Model!.HeroUIModel.HeroId == "WARRIOR").SceneObject
            .GetComponentsInChildren<Duskwold.Engine.UI.Image>(includeInactive: true).Single(i => i.SceneObject.Parent?.Parent?.Name == "DungeonLife");
        // The warrior is the one hero unlocked, so the first row is its own and gives the level
        // text the slot should repeat.
        Assert.Equal(popup.Rows[0].Model!.HeroUIModel.LevelLocalized, slot.Values.Value);
        Assert.True(slot.Life.SceneObject.Parent!.Parent!.ActiveSelf);
        Assert.Equal(0.25f, slot.Life.RectTransform.AnchorMax.X, 2);
        Assert.Equal(0.25f, rowBar.RectTransform.AnchorMax.X, 2);

        world.Hero().StartResting();
        // A skipped rest also restores the health in full. Nothing reopens the selection: one
        // frame later both bars must have followed to 1.
        world.Hero().FinishResting(true);
        screen.Step();
        Assert.Equal(1f, slot.Life.RectTransform.AnchorMax.X, 3);
        Assert.Equal(1f, rowBar.RectTransform.AnchorMax.X, 3);
    }

    /// <summary>
    /// The city holds buildings that make refined goods, and passing it also gives the warrior the
    /// category skill, whose button has index 2. The city is declared first and so is disposed
    /// after the screens that read it.
    /// </summary>
    [ScreenshotFact]
    public void A_category_skill_s_text_is_drawn_with_the_glyphs_of_what_the_category_makes()
    {
        using var city = HeroSkillUIModelsTests.RefinedCity();
        using var screens = new Screens(window: true, city: city.Buildings);
        screens.World.Unlocked();
        screens.OpenHero("WARRIOR");
        screens.Screen.Tap(HeroSkillsWidget.SkillButtonPrefix + "2");
        screens.Screen.Step(30);
        screens.Screen.Screenshot("heroes", "hero_popup_category_skill.png");
        // the drawn line holds the glyphs where the text names its target: the refined resources and the workshop's items
        var drawn = screens.Screen.Find("SkillDesc").Object.GetComponent<Duskwold.Engine.UI.Text>()!.Value;
        // The text is read from the drawn label, after the category has been replaced by one
        // sprite for each good it stands for, in a fixed order.
        Assert.StartsWith("Refined goods (<sprite name=\"icon_currency_plank\"> <sprite name=\"icon_currency_iron_ingot\"> <sprite name=\"icon_currency_tool\"> "
                          + "<sprite name=\"icon_currency_nail\">) are made", drawn);
    }

    /// <summary>
    /// One picture for each of two footers: level 10 brings up the tier step for the warrior, and
    /// the cleric, never unlocked, shows the fragments it lacks.
    /// </summary>
    [ScreenshotFact]
    public void The_hero_popup_is_drawn_in_its_rarity_frame_with_the_miniature_by_the_fragments_of_each_footer()
    {
        using var screens = new Screens(window: true);
        screens.World.Unlocked().ForceSetLevel(10);
        screens.OpenHero("WARRIOR");
        screens.Screen.Step(3);
        screens.Screen.Screenshot("heroes", "hero_popup_tier_step.png");
        screens.Screen.Tap(HeroPopup.CloseButtonName);
        screens.Screen.StepUntil(() => !screens.Screen.Menus.IsMenuOpened(HeroPopup.Id), "the hero popup closing");
        screens.OpenHero("CLERIC");
        screens.Screen.Step(3);
        screens.Screen.Screenshot("heroes", "hero_popup_locked.png");
    }

    /// <summary>
    /// 600 gold pay for the 500 of the skill's second level. Twelve frames after the tap the burst
    /// is in full flight, and the check for live particles keeps a picture without sparks from
    /// being saved unnoticed.
    /// </summary>
    [ScreenshotFact]
    public void A_levelled_skill_s_button_throws_its_sparks()
    {
        using var screens = new Screens(window: true);
        screens.World.Unlocked();
        screens.World.Currencies.Add("gold", 600);
        screens.OpenHero("WARRIOR");
        screens.Screen.Tap(HeroSkillsWidget.LevelUpButtonName);
        screens.Screen.Step(12);
        var burst = Popup(screens.Screen).Skills!.Bursts[0];
        Assert.True(burst.AliveParticles > 0);
        screens.Screen.Screenshot("heroes", "hero_popup_skill_burst.png");
    }

    /// <summary>
    /// Three epic tokens are held while four are asked for, so the picture shows two different
    /// numbers: the price in the question and the balance on the bar.
    /// </summary>
    [ScreenshotFact]
    public void The_spend_tokens_question_is_drawn_with_the_tokens_held()
    {
        using var screens = new Screens(window: true);
        screens.World.Unlocked();
        screens.World.Currencies.Add("token_epic", 3);
        screens.OpenHero("WARRIOR");
        screens.Screen.Resolve<IHeroesUIService>().ShowSpendTokensMenu(4, Duskwold.Modules.Collections.Domain.eCollectionCardRarity.Epic, () => { });
        screens.Screen.Step(40);
        screens.Screen.Screenshot("heroes", "hero_spend_tokens.png");
    }

    /// <summary>
    /// The picture is taken after forty frames, so that the rows have had time to come in and the
    /// picked row is seen with its rim.
    /// </summary>
    [ScreenshotFact]
    public void The_hero_selection_with_a_picked_hero_is_drawn()
    {
        using var screens = new Screens(window: true);
        screens.World.Unlocked();
        screens.World.Unlocked("CLERIC");
        var selection = screens.Screen.Controller<HeroSelectionPopupController>();
        selection.ShowMenu(eHeroSelectContext.Castle, "THRONE_ROOM", ["WARRIOR"], 1, _ => { });
        screens.Screen.Step(40);
        screens.Screen.Screenshot("heroes", "hero_selection_picked.png");
    }

    /// <summary>
    /// The warrior is seated before the popup opens, so the plate with its post is there from the
    /// first frame of the opening.
    /// </summary>
    [ScreenshotFact]
    public void A_seated_hero_s_popup_is_drawn()
    {
        using var screens = new Screens(window: true);
        screens.World.Unlocked();
        screens.World.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        screens.OpenHero("WARRIOR");
        screens.Screen.Step(30);
        screens.Screen.Screenshot("heroes", "hero_popup_seated.png");
    }

    /// <summary>
    /// Takes three pictures in one run: the roster with a level step to be paid, the popup ready
    /// for a tier step, and the same popup after it. The roster is left open under the popup
    /// throughout.
    /// </summary>
    [ScreenshotFact]
    public void The_roster_and_the_hero_popup_are_drawn()
    {
        using var screens = new Screens(window: true);
        var (screen, world) = (screens.Screen, screens.World);
        var hero = world.Unlocked();
        world.Hero("CLERIC").AddFragments(3);
        // the level step can be paid: the card's level wears its marker
        world.Currencies.Add("gold", 150);
        screens.OpenRoster();
        screen.Step(30);
        Assert.Contains("Brannoc the Warrior", screen.TextsWithin(HeroCardWidget.NamePrefix + "WARRIOR"));
        Assert.Contains("Level 1", screen.TextsWithin(HeroCardWidget.NamePrefix + "WARRIOR"));
        screen.Screenshot("heroes", "roster.png");

        hero.ForceSetLevel(10);
        hero.AddFragments(20);
        // 150 and 1200 make 1350 gold, enough for the 1000 the tier step costs. Level and
        // fragments were set just before, so the popup opens with the tier button.
        world.Currencies.Add("gold", 1200);
        screens.OpenHero("WARRIOR");
        screen.Step(30);
        screen.Screenshot("heroes", "hero_popup_tier_step.png");
        screen.Tap(HeroPopup.TierUpButtonName);
        // 0.7 s carry the star to its landing, and the thirty frames after it let the pulse run on
        // before the last picture.
        screen.Advance(0.7);
        screen.Step(30);
        screen.Screenshot("heroes", "hero_popup_after_tier_up.png");
    }
}
