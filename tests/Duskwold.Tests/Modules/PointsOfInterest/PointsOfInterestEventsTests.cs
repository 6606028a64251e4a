using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.PointsOfInterest;

/// <summary>
/// What a point's changes cause outside it, in order: the weekly event's tallies, the notification strip, the quest
/// statistics, the save, the open menus and the sounds. The points run over the real heroes, dungeons and strip; the
/// save, the sounds, the quests, the event's tallies and one open menu write what they are asked into one journal.
/// </summary>
public sealed class PointsOfInterestEventsTests
{
    private readonly List<string> _journal = [];

    private PointsOfInterestWorld World(Action<DuskwoldGameStaticModel>? configure = null)
    {
        var world = new PointsOfInterestWorld(configure: configure, install: c =>
        {
            c.BindInstance(CallLog.Create<ISaveService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IDuskSoundService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IUpdateQuestsUseCases>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IRotatingEventsProgressGoalsService>(_journal)).AsSingle();
            c.BindInstance<IOpenScreens>(new OpenMenu(CallLog.Create<IPointsOfInterestRefreshMenu>(_journal))).AsSingle();
        });
        _journal.Clear();
        return world;
    }

    private static eNotificationType[] Strip(PointsOfInterestWorld world, IPointOfInterestController point) =>
        [.. world.Dungeons.Notifications.Notifications.Where(n => ReferenceEquals(n.Source, point)).Select(n => n.NotificationType)];

    /// <summary>An event's point counts for the event whatever its gameplay; every point posts its kind's notice.</summary>
    [Theory]
    [InlineData("ADV", false, eNotificationType.ADVENTURE_AVAILABLE)]
    [InlineData("ADV_UNIQUE", true, eNotificationType.ADVENTURE_AVAILABLE)]
    [InlineData("DUNGEON_A", true, eNotificationType.DUNGEON_AVAILABLE)]
    public void An_activation_counts_an_event_s_point_posts_its_notice_saves_tells_the_menus_and_sounds(string id, bool eventPoint, eNotificationType notice)
    {
        using var world = World(table => table.pointsOfInterest![id].is_event = eventPoint);

        world.System.ForceActivate(id);

        string[] told = ["Save()", $"OnPoiActivated({id})", "PlaySound(PointOfInterestAppear)"];
        Assert.Equal(eventPoint ? ["set_AdventuresActivated(1)", .. told] : told, _journal);
        Assert.Equal([notice], Strip(world, world.System.Find(id)!));
    }

    /// <summary>
    /// An expedition's start takes its notice away; its end posts the completed one and counts the adventure (an
    /// event's also for the event); the claim counts its rewards against their limits before the rewards screen has
    /// them, then takes the notice away.
    /// </summary>
    [Theory]
    [InlineData("ADV", "OPT_STRENGTH", false)]
    [InlineData("ADV_UNIQUE", "OPT_SHRINE", true)]
    public void An_expedition_s_start_end_and_claim_each_tell_the_strip_the_save_the_menus_and_the_quests(string id, string option, bool eventPoint)
    {
        using var world = World();
        var adventure = world.Activated(id);
        _journal.Clear();

        adventure.Start(option, "WARRIOR");
        Assert.Equal(["Save()", $"OnAdventurePoiStarted({id})", "PlaySound(PointOfInterestStarted)"], _journal);
        Assert.Empty(Strip(world, adventure));

        _journal.Clear();
        // finished for gems: a long tick would bring other points onto the map too
        adventure.Complete();
        string[] finished = ["AddQuestStatisticIntValue(ADVENTURES_COUNT, 1, Global, True)", "Save()", $"OnPoiProgressFinished({id})", "PlaySound(PointOfInterestFinished)"];
        Assert.Equal(eventPoint ? ["set_AdventuresCompleted(1)", .. finished] : finished, _journal);
        Assert.Equal([eNotificationType.ADVENTURE_COMPLETED], Strip(world, adventure));

        _journal.Clear();
        world.System.ClaimAdventure(id);
        var reward = adventure.AdventureModel.AdventureStaticModel.FindOption(option)!.Rewards[0].RewardId;
        Assert.True(world.Map.CurrencyCounters.GetValueOrDefault(reward) > 0, "the reward counted against its limit");
        Assert.Single(world.Screens.Shown);
        Assert.Equal(["Save()", $"OnPoiClaimed({id})"], _journal);
        Assert.Empty(Strip(world, adventure));
    }

    /// <summary>A dismissal saves and tells the menus; a point leaving availability only takes its notice away.</summary>
    [Fact]
    public void A_dismissal_saves_and_tells_the_menus_while_a_point_leaving_availability_only_loses_its_notice()
    {
        using var world = World();
        var adventure = world.Activated();
        _journal.Clear();

        adventure.Dismiss();
        Assert.Equal(["Save()", "OnAdventurePoiDismissed(ADV)"], _journal);
        Assert.Empty(Strip(world, adventure));

        world.Activated();
        _journal.Clear();
        world.Map.Unavailable.Add("ADV");
        world.System.Tick(0.1f, false);
        Assert.Equal(ePointOfInterestState.Inactive, adventure.Model.State);
        Assert.Empty(_journal);
        Assert.Empty(Strip(world, adventure));
    }

    /// <summary>A dungeon's run closed counts for the quests only when it was won, and never for the event's adventures.</summary>
    [Theory]
    [InlineData(eDungeonState.Completed)]
    [InlineData(eDungeonState.Defeated)]
    public void A_dungeon_run_closed_counts_for_the_quests_only_when_won(eDungeonState end)
    {
        using var world = World(table => table.pointsOfInterest!["DUNGEON_A"].is_event = true);
        world.System.ForceActivate("DUNGEON_A");
        var point = world.DungeonPoint();
        var dungeon = world.Dungeons.Dungeon();
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        if (end == eDungeonState.Defeated) Assert.True(dungeon.Defeat(null));
        foreach (var room in dungeon.Model.RoomIds.Skip(1))
        {
            if (dungeon.Model.State == eDungeonState.Active && dungeon.StartRoom(room)) dungeon.CompleteRoom(room);
        }
        Assert.Equal(end, dungeon.Model.State);
        _journal.Clear();

        point.FinalizeDungeon();

        string[] told = ["Save()", "OnDungeonPoiFinalized(DUNGEON_A)"];
        Assert.Equal(end == eDungeonState.Completed ? ["AddQuestStatisticIntValue(DUNGEONS_COUNT, 1, Global, True)", .. told] : told, _journal);
        Assert.Empty(Strip(world, point));
    }

    private sealed class OpenMenu(IPointsOfInterestRefreshMenu menu) : IOpenScreens
    {
        public IEnumerable<T> GetListeningMenus<T>() where T : class => new object[] { menu }.OfType<T>();
    }
}
