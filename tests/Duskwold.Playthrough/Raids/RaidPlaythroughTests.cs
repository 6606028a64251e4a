using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using System.Globalization;
using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Views;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;

namespace Duskwold.Playthrough.Raids;

/// <summary>
/// A new player's first raid by taps: the reading's targets, the village beside the city, every tap spent on its
/// buildings (the last one, on a first raid, always finds the treasure), the refill's manager bought from the store
/// and the refill itself turned down, the report
/// collected with the loot times two, and home again with one more raid in the save.
/// </summary>
public sealed class RaidPlaythroughTests
{
    [Fact]
    public void A_first_raid_by_taps_loots_the_village_finds_the_treasure_and_counts_in_the_save()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        var raid = game.Game<IAttackSystem>()!;
        var reading = RaidTour.Reading(game);
        RaidTour.OpenTheTargets(game, reading);
        // the tapped neighbour comes to the middle of the map, as far as the map's edges let it, while its village loads
        var map = game.Game<MapUtils>()!;
        var scroll = map.Map.ScrollFrame!;
        Vector2 Shown() => new(scroll.HorizontalNormalizedPosition, scroll.VerticalNormalizedPosition);
        var marker = ((AttackTargetMenu)game.Game<DuskwoldUISystem>()!.GetMenuController<AttackTargetMenuController>()!.View).Markers[0];
        var centred = Vector2.Zero;
        game.OnMainThread(() =>
        {
            map.FocusOnMarker(marker, 0f, Vector2.Zero);
            centred = Shown();
            map.FocusOnCurrentCity();
        });
        Assert.True(Vector2.Distance(Shown(), centred) > 0.1f, $"the map opens away from the neighbour, at {Shown()}");
        game.Tap(AttackTargetMenu.MarkerPrefix + 0);
        game.StepUntil(() => Vector2.Distance(Shown(), centred) < 0.001f, maxFrames: 120, what: $"the map centred on the neighbour at {centred}");
        RaidTour.EnterTheVillage(game);

        // the village stands beside the city with its own views; taps are what is left of the series
        Assert.True(raid.IsAttackPhase);
        Assert.NotEmpty(RaidTour.Standing(game));
        Assert.Equal(RaidTour.Taps.ToString(), game.Find(AttackMenu.TapsLabelName).Text);
        Assert.All(RaidTour.Village(game), v => Assert.True(v.Transform.Position.X > EnterAttackService.RootPosition.X / 2));

        RaidTour.TapTheSturdiest(game);
        Assert.Equal(RaidTour.Taps - 1, raid.Model!.RemainingAttacks);
        Assert.Equal((RaidTour.Taps - 1).ToString(), game.Find(AttackMenu.TapsLabelName).Text);
        Assert.NotEmpty(raid.Model.Rewards);

        RaidTour.TapUntilNoTapIsLeft(game);
        Assert.True(raid.Model.HasFoundTreasure);
        Assert.NotEmpty(RaidTour.Standing(game));
        var stolen = raid.Model.Rewards.ToDictionary(r => r.Key, r => r.Value);
        var currencies = game.Game<ICurrencyService>()!;
        var before = stolen.ToDictionary(s => s.Key, s => currencies.Get(s.Key));
        var gems = currencies.GetGems();

        // the refill is offered while buildings stand, with the manager who doubles the taps: bought, he is owned and
        // the popup stays; turning the refill down then runs the finish, and the report's collect takes the player home
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.ManagerBuyButtonName), what: "the refill's manager offer");
        game.Tap(AttackFinishedPopup.ManagerBuyButtonName);
        game.StepUntil(() => game.TryFind(AttackFinishedPopup.ManagerOwnedName)?.Text == "Owned", what: "the manager owned");
        Assert.True(game.Game<IManagerService>()!.HasManager("WARRIOR"));
        Assert.False(game.CanTap(AttackFinishedPopup.ManagerBuyButtonName));
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.FinishButtonName), what: "the store's waiting screen gone");
        RaidTour.CollectTheReport(game);

        // the city goes on making its own meanwhile: the loot is granted times the multiplier, give or take those seconds' work
        foreach (var (currency, amount) in stolen)
            Assert.InRange(currencies.Get(currency) - before[currency], amount * RaidTour.LootMultiplier, amount * (RaidTour.LootMultiplier + 0.5) + 20);
        game.StepUntil(() => currencies.GetGems() == gems + 5, what: "the treasure's gems");
        Assert.Equal(1, raid.Save().attacksDone);

        player.Quit();
        var saved = player.Device.LocalDocument();
        Assert.Equal(1, (int)saved["attack"]!["attacksDone"]!);
        Assert.DoesNotContain(player.Failures(), f => f.Contains("could not find", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A witch's raid before the first collection tutorial: as many neighbours as the raid's rewards (3), each
    /// hiding one common chest (a player off the "new_ftu" path), all in the player's region.</summary>
    [Fact]
    public void A_witchs_raid_before_the_collection_tutorial_offers_three_neighbours_each_hiding_one_common_chest()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        Assert.False(game.Game<Duskwold.Game.Away.Domain.IAwayTutorialsService>()!.IsCompleted(Duskwold.Game.Witch.Services.WitchRaids.COLLECTION_TUTORIAL));

        game.OnMainThread(() => game.Game<Duskwold.Modules.Witch.Domain.IWitchRaids>()!.ShowRaid(RaidTour.Taps, RaidTour.LootMultiplier));
        game.StepUntil(() => game.CanTap(AttackTargetMenu.MarkerPrefix + 0), what: "the raid targets");

        var markers = ((AttackTargetMenu)game.Game<DuskwoldUISystem>()!.GetMenuController<AttackTargetMenuController>()!.View).Markers;
        Assert.Equal(3, markers.Count);
        Assert.All(markers, marker =>
        {
            var treasure = marker.GetComponentsInChildren<Duskwold.Engine.UI.Image>().Single(i => i.SceneObject is { Name: "Icon", Parent.Name: AttackTargetMenu.TreasureLookName });
            Assert.Equal("icon_currency_common_chest_big_outline", treasure.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName);
            Assert.DoesNotContain(marker.GetComponentsInChildren<Duskwold.Engine.UI.Text>(), text => text.SceneObject.Name == "Amount");
        });
    }

    [Fact]
    public void The_choice_of_a_village_can_be_given_up_and_the_village_is_dragged_under_the_finger_clear_of_the_raids_panels()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        var raid = game.Game<IAttackSystem>()!;
        var ui = game.Game<DuskwoldUISystem>()!;

        // the back key asks before the raid is given up; staying keeps the map and its targets
        RaidTour.OpenTheTargets(game, RaidTour.Reading(game));
        // the three neighbours on the island: each lower one drawn over the ones above it
        var markers = ((AttackTargetMenu)ui.GetMenuController<AttackTargetMenuController>()!.View).Markers;
        Assert.Equal(3, markers.Count);
        Assert.Equal(markers.OrderByDescending(m => m.Transform.Position.Y), markers.OrderBy(m => m.GetSiblingIndex()));
        Assert.Single(markers.Select(m => m.Parent).Distinct());
        game.Back();
        game.StepUntil(() => game.CanTap(PopupLayer.CancelButtonName), maxFrames: 60, what: "the question to give the raid up");
        Assert.Contains("Give up the raid?", game.TextsWithin(AttackTargetMenuController.LeavePopupName));
        game.Tap(PopupLayer.CancelButtonName);
        game.StepUntil(() => game.CanTap(AttackTargetMenu.MarkerPrefix + 0), maxFrames: 60, what: "the targets again");
        Assert.True(ui.IsMenuOpened(AttackTargetMenu.Id));

        // the close button asks the same; giving up goes back to the village with no raid under way
        game.Tap(AttackTargetMenu.CloseButtonName);
        game.StepUntil(() => game.CanTap(PopupLayer.ConfirmButtonName), maxFrames: 60, what: "the question again");
        game.Tap(PopupLayer.ConfirmButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(AttackTargetMenu.Id) && game.CanTap("FooterButton_QUESTS"), maxFrames: 120, what: "the village's main screen");
        Assert.False(raid.IsAttackPhase);

        // the next reading's raid: the village follows the finger one to one, and nothing coasts from a finger held still
        RaidTour.OpenTheTargets(game, RaidTour.Reading(game));
        RaidTour.RaidTheFirstTarget(game);
        var camera = game.Loop.World.MainCamera;
        var start = new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
        var end = start + new Vector2(60f, -150f);
        var under = camera.ScreenToGroundPoint(start);
        game.DragAndHold(start, end, 10);
        game.Step(20);
        var now = camera.ScreenToGroundPoint(end);
        Assert.True(Vector3.Distance(under, now) < 0.05f, $"the ground under the finger moved from {under} to {now}");
        var held = camera.Position;
        game.Release();
        game.Step(30);
        Assert.True(Vector3.Distance(held, camera.Position) < 0.01f, $"the view coasted from {held} to {camera.Position}");

        // every building standing in the village can be brought out from under the panels
        foreach (var view in RaidTour.Standing(game))
        {
            RaidTour.DragToTheMiddle(game, view, RaidTour.IsClearOfThePanels);
            Assert.True(RaidTour.IsClearOfThePanels(game, view), view.Id + " stays under a panel at " + game.Loop.World.ScreenPointOf(view.SceneObject));
        }
        Assert.Empty(player.Failures());
    }
    /// <summary>
    /// More targets in the player's region than it has free slots, and one in a region the map lacks: every slot takes
    /// one target, the rest of the region's go without a marker and without a word, the lost region is logged; a
    /// reading without targets shows the map with no marker at all.
    /// </summary>
    [Fact]
    public void Targets_beyond_their_regions_slots_or_without_a_region_get_no_marker_and_only_the_missing_region_is_logged()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        var ui = game.Game<DuskwoldUISystem>()!;
        var reading = RaidTour.Reading(game);
        var neighbour = reading.EnemiesData[0];
        var slots = game.Game<MapUtils>()!.GetRegionMarker(neighbour.RegionId)!.Find(eMapMarkerType.RepeatableEvent).Count();
        var crowd = Enumerable.Repeat(neighbour, slots + 1).Append(neighbour with { RegionId = "REGION_NOWHERE" }).ToList();

        RaidTour.OpenTheTargets(game, reading with { EnemiesData = crowd });
        var markers = ((AttackTargetMenu)ui.GetMenuController<AttackTargetMenuController>()!.View).Markers;
        Assert.Equal(slots, markers.Count);
        Assert.Equal(slots, markers.Select(m => m.Transform.Position).Distinct().Count());
        Assert.Contains(player.Failures(), f => f.Contains("could not find region marker with id = REGION_NOWHERE", StringComparison.Ordinal));
        Assert.Single(player.Failures());

        game.Tap(AttackTargetMenu.CloseButtonName);
        game.StepUntil(() => game.CanTap(PopupLayer.ConfirmButtonName), maxFrames: 60, what: "the question to give the raid up");
        game.Tap(PopupLayer.ConfirmButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(AttackTargetMenu.Id) && game.CanTap("FooterButton_QUESTS"), maxFrames: 120, what: "the village's main screen");
        game.OnMainThread(() => game.Game<IAttackScreens>()!.ShowAttackTarget(reading with { EnemiesData = [] }));
        game.StepUntil(() => game.CanTap(AttackTargetMenu.CloseButtonName), maxFrames: 600, what: "the map without targets");
        Assert.Empty(((AttackTargetMenu)ui.GetMenuController<AttackTargetMenuController>()!.View).Markers);
        Assert.Single(player.Failures());
    }

    [Fact]
    public void The_raided_village_wears_the_scenery_of_one_of_its_chapters_without_the_players_banners()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        var own = OwnScenery(game);
        RaidTour.OpenTheTargets(game, RaidTour.Reading(game));
        RaidTour.RaidTheFirstTarget(game);

        // the neighbour is one of the player's cities loaded again: it shows the scenery of a chapter of that city's
        // village, drawn at random, and none of the player's own banners
        var root = game.Loop.Scenes.FindWithTag(AttackConstants.ATTACK_CITY_VIEW_TAG)!;
        var scenery = root.GetComponentInChildren<PrestigeVillageEnvironment>()!;
        var cities = game.Game<ICitySystem>()!;
        var scene = ((EnterAttackService)game.Game<IEnterAttackService>()!).LoadedScene!.Name;
        var village = game.Game<IPrestigeSystem>()!.Villages.Single(v => cities.FindCity(v.StaticModel.CityId)!.Model.staticModel.scene == scene);
        Assert.NotNull(scenery.Shown);
        Assert.StartsWith(scenery.Prefix, scenery.Shown!.Name, StringComparison.Ordinal);
        Assert.InRange(int.Parse(scenery.Shown.Name[scenery.Prefix.Length..], CultureInfo.InvariantCulture), 0, Math.Max(0, village.ChapterCount - 1));
        Assert.All(scenery.Shown.GetComponentsInChildren<PlayerOnlyEnvironmentVisuals>(includeInactive: true), banner => Assert.False(banner.SceneObject.ActiveSelf));
        // nor the banners the city's own layout puts up, which the player's village beside it still shows
        var raidedBanners = Banners(root);
        Assert.NotEmpty(raidedBanners);
        Assert.All(raidedBanners, banner => Assert.False(banner.IsVisible));
        Assert.Contains(Banners(((SceneComponent)cities.CurrentLoadedCity!.View!).SceneObject), banner => banner.IsVisible);

        // the player's own village beside it keeps its own chapter's scenery
        Assert.Same(own, OwnScenery(game));
        Assert.Empty(player.Failures());
    }

    /// <summary>The banners of the city layout in the city an object stands in (its chapter's scenery apart).</summary>
    private static List<SpriteRenderer> Banners(SceneObject inCity)
    {
        while (inCity.Parent is { } parent) inCity = parent;
        return [.. inCity.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.Sprite is { } sprite && CitySceneDefinition.IsPlayerOnly(sprite.Name) && !InScenery(r.SceneObject))];
    }

    private static bool InScenery(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (o.GetComponent<PrestigeVillageEnvironment>() != null) return true;
        }
        return false;
    }

    private static SceneObject? OwnScenery(CityTour game) =>
        game.Game<IDuskwoldCitySystem>()!.CurrentLoadedCity?.View is SceneComponent view
            ? view.SceneObject.GetComponentInChildren<PrestigeVillageEnvironment>()?.Shown
            : null;
}
