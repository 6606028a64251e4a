/*
 * Runs BuildingsUIService against real building controllers in a small configured world and checks
 * what each call leaves behind in balances, levels, logged lines, notifications and view suffixes.
 * Each test starts its own world, creates the controllers it needs, then gets the service from a
 * container layered over the world's, so both act on the same buildings. No state passes between
 * tests, since the worlds are built per test and disposed at its end. Timed work moves on only
 * when a test runs engine frames itself, which the level-up test does and the preview test avoids.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.UI.Screens.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building screens' actions: a level-up pressed twice, wonder payments and the dismissal of a building's notifications.</summary>
public sealed class BuildingActionsTests
{
    /// <summary>
    /// The amounts here are what the assertions count on: a TOWER level costs 10 gems and 5 wood,
    /// so 50 wood must end as 45. Change a cost and the expected balances change with it.
    /// </summary>
    private static BuildingsWorld Start() => new Config()
        .Add(Building("TOWER", "Basic"), Tier("TOWER", 1, 3, 0, ["gems", "wood"], [10, 5]))
        .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 3, 0, ["wood"], [120], ["wood"], [10], [0f]))
        .Add(Building("GACHA", "Gacha"), Tier("GACHA", 1, 3))
        .Add(Building("BARRACKS", "Recruitment"), Tier("BARRACKS", 1, 3))
        .Barracks("BARRACKS", [2])
        .Start();

    /// <summary>
    /// The notifications service is bound only in the child scope, and that same instance is
    /// returned, so a test can raise notifications on the very object the actions dismiss from.
    /// Everything else the service asks for resolves through the world's container.
    /// </summary>
    private static (BuildingsUIService Actions, NotificationsService Notifications) Actions(BuildingsWorld world)
    {
        var notifications = new NotificationsService(new NotificationsFactory(() => 1000), new NotificationsEventListener());
        var scope = new DiContainer(world.Container, "actions test", world.Engine.Log);
        scope.BindInstance<INotificationsService>(notifications).AsSingle();
        return (scope.Instantiate<BuildingsUIService>(), notifications);
    }

    [Fact]
    public async Task A_level_up_pressed_again_while_its_gems_are_being_confirmed_runs_once()
    {
        using var world = Start();
        world.User.SetResources(new Dictionary<string, int> { ["gems"] = 100 });
        world.Currencies.Add("wood", 50);
        // Keeps the gem confirmation unanswered until Release, which is what leaves the first
        // press pending while the second arrives.
        world.Gems.Hold = true;
        var tower = world.Create<BuildingController>("TOWER");
        var (actions, _) = Actions(world);

        // Deliberately not awaited: the confirmation is still held, so awaiting here would never
        // return.
        var first = actions.LevelUpBuilding("TOWER");
        var second = actions.LevelUpBuilding("TOWER");
        // refused at once: a second payment would wait on the first's confirmation, which nothing answers yet
        Assert.True(second.IsCompleted, "the second press is answered at once");
        world.Gems.Release(true);
        // Completing the level-up needs both engine frames and asynchronous continuations, so each
        // pass runs a frame and then yields. The loop stops as soon as the press completes, or
        // after 500 frames of 0.02, 10 seconds of engine time.
        for (var frame = 0; frame < 500 && !first.IsCompleted; frame++)
        {
            world.Engine.RunFrame(0.02);
            await Task.Delay(1);
        }

        Assert.False(await second);
        Assert.True(await first);
        // A single entry shows that gems were charged once; a second payment would add another 10.
        Assert.Equal([10], world.Gems.Spent);
        Assert.Equal(45, world.Currencies.Get("wood"));
        Assert.Equal(1, tower.Model.RawLevel);
        Assert.False(await actions.LevelUpBuilding("NONE"));
    }

    [Fact]
    public void A_wonder_tap_pays_its_share_when_held_and_changes_nothing_when_not()
    {
        using var world = Start();
        var wonder = world.Create<WonderBuildingController>("WONDER");
        world.Create<BuildingController>("TOWER");
        var (actions, _) = Actions(world);
        var lines = new List<string>();
        using var log = FrameworkLog.Listen((_, line) => lines.Add(line));
        // One wood is below the 2 a tap asks for, so the first tap must leave both the balance and
        // the storage as they were.
        world.Currencies.Add("wood", 1);

        actions.AddWonderResource("WONDER", "wood");
        Assert.Equal((1d, 0d), (world.Currencies.Get("wood"), wonder.Storage.GetResourceAmount("wood")));
        Assert.Contains(lines, l => l.Contains("cannot afford wood 2 (has 1)", StringComparison.Ordinal));

        world.Currencies.Add("wood", 9);
        actions.AddWonderResource("WONDER", "wood");
        // The balance was 1 + 9 = 10; the tap moves 2, leaving 8 held and 2 stored.
        Assert.Equal((8d, 2d), (world.Currencies.Get("wood"), wonder.Storage.GetResourceAmount("wood")));
        // Two taps but one event: the refused tap must not announce a resource.
        Assert.Equal(1, world.Events.Count(nameof(Duskwold.Modules.Buildings.Domain.IBuildingsEventsListener.OnResourceAddedToWonderStorage)));

        actions.AddWonderResource("TOWER", "wood");
        Assert.Contains(lines, l => l.Contains("building with id = TOWER is not wonder!", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_a_building_dismisses_its_oldest_notification_of_each_kind_and_a_gacha_keeps_its_own()
    {
        using var world = Start();
        var tower = world.Create<BuildingController>("TOWER");
        var barracks = world.Create<RecruitmentBuildingController>("BARRACKS");
        var gacha = world.Create<BuildingController>("GACHA");
        var (actions, notifications) = Actions(world);
        notifications.Notify(tower, eNotificationType.BUILDING_UPGRADED);
        // Read while the list holds one entry, so this is the tower's first notification, the
        // older of the two it will have.
        var newer = notifications.Notifications[0];
        notifications.Notify(tower, eNotificationType.BUILDING_UPGRADED);
        notifications.Notify(barracks, eNotificationType.BUILDING_UPGRADED);
        notifications.Notify(barracks, eNotificationType.RECRUITMENT_QUEUE_COMPLETED);
        notifications.Notify(gacha, eNotificationType.BUILDING_UPGRADED);

        actions.TryDismissNotifications("TOWER");
        actions.TryDismissNotifications("BARRACKS");
        actions.TryDismissNotifications("GACHA");

        // Five were raised. The tower loses one of two of the same kind, the barracks loses both
        // because their kinds differ, and the gacha loses none: 5 - 1 - 2 = 2.
        Assert.Equal(2, notifications.Notifications.Count);
        Assert.DoesNotContain(newer, notifications.Notifications);
        Assert.Contains(notifications.Notifications, n => n.Source == tower);
        Assert.Contains(notifications.Notifications, n => n.Source == gacha);
    }

    /// <summary>A building view that keeps the suffixes it was shown with.</summary>
    private sealed class SuffixView(string id) : IBuildingView
    {
        /// <summary>
        /// Kept in call order, so the last entry is what the view currently shows and the whole
        /// list tells whether a suffix was ever shown.
        /// </summary>
        public List<string> Shown { get; } = [];
        public string Id => id;
        public Duskwold.Engine.Scenes.Transform TouchTarget { get; } = new Duskwold.Engine.Scenes.SceneObject(id).Transform;
        public void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding) => Shown.Add(suffix);
        public void Flash() { }
        public void RefreshWorkers(int count) { }
        public void RefreshBuildIndicator() { }
        public void Dispose() { }
    }

    [Fact]
    public async Task Only_an_unbuilt_building_with_no_build_running_is_previewed_and_put_back_once_a_building_is_stored()
    {
        using var world = new Config()
            .Add(Building("HUT", "Basic"), Tier("HUT", 1, 3, 60, ["wood"], [5]))
            .Add(Building("MILL", "Basic"), Tier("MILL", 1, 3, 60, ["wood"], [5]))
            .Add(Building("TOWER", "Basic", initialLevel: 1), Tier("TOWER", 1, 3))
            .Start();
        world.Currencies.Add("wood", 10);
        var views = new[] { "HUT", "MILL", "TOWER" }.ToDictionary(id => id, id => new SuffixView(id));
        foreach (var (id, view) in views)
        {
            world.Create<BuildingController>(id).BindView(view);
        }
        // Starts MILL's build, paying 5 of the 10 wood. No frame runs afterwards, so the build is
        // still in progress at every later assertion.
        Assert.True(await world.Buildings.Find("MILL")!.LevelUpSubController.TryLevelUp(null));
        var (actions, _) = Actions(world);

        foreach (var id in views.Keys)
        {
            actions.ShowBuildingPreview(id);
        }
        // An unknown id must pass without throwing.
        actions.ShowBuildingPreview("NONE");
        Assert.Equal(BuildingsConstants.PREVIEW_SUFFIX, views["HUT"].Shown[^1]);
        Assert.DoesNotContain(BuildingsConstants.PREVIEW_SUFFIX, views["MILL"].Shown);
        Assert.DoesNotContain(BuildingsConstants.PREVIEW_SUFFIX, views["TOWER"].Shown);

        // Nothing has been stored yet, so this restore must leave the preview showing; the same
        // call after StoreBuildingId clears it.
        actions.RestoreBuildingPreview("HUT");
        Assert.Equal(BuildingsConstants.PREVIEW_SUFFIX, views["HUT"].Shown[^1]);
        actions.StoreBuildingId("HUT");
        actions.RestoreBuildingPreview("HUT");
        Assert.Equal("", views["HUT"].Shown[^1]);
        actions.RestoreBuildingPreview("MILL");
        Assert.Equal(BuildingsConstants.BUILDING_SUFFIX, views["MILL"].Shown[^1]);
    }
}
