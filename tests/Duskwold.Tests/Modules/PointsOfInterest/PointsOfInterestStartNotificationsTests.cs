using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Tests.Modules.PointsOfInterest;

public sealed class PointsOfInterestStartNotificationsTests
{
    /// <summary>
    /// A start's list is empty: the refresh raises the adventures' notifications and then the dungeons', each point in
    /// the map's order, whatever order adventures and dungeons stand in; one already listed is kept, and a point
    /// under way raises nothing.
    /// </summary>
    [Fact]
    public void A_start_raises_the_adventures_then_the_dungeons_by_their_state_and_keeps_what_is_listed()
    {
        using var world = new PointsOfInterestWorld(configure: table =>
        {
            table.pointsOfInterest!["ADV_LATE"] = PointsOfInterestWorld.Point("ADV_LATE", ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure, 300, "1");
            table.pointOfInterestOptions!["OPT_LATE"] = PointsOfInterestWorld.Option("OPT_LATE", "ADV_LATE", eHeroAttribute.Strength, 2, 1, ("Resources", "gold", 5));
        });
        var dungeonFirst = world.System.PointsOfInterest.Select(p => p.Model.StaticModel.Id).ToList();
        Assert.True(dungeonFirst.IndexOf("DUNGEON_A") < dungeonFirst.IndexOf("ADV_LATE"), string.Join(", ", dungeonFirst));
        world.System.ForceActivate("DUNGEON_A");
        world.Activated("ADV_LATE");
        world.Activated("ADV").Start("OPT_STRENGTH", "WARRIOR");
        var notifications = world.Dungeons.Notifications;
        notifications.DismissAll(_ => true);

        var refresh = world.Container.Resolve<IExternalNotificationsService>();
        refresh.RefreshNotifications();
        string[] raised = ["ADV_LATE ADVENTURE_AVAILABLE", "DUNGEON_A DUNGEON_AVAILABLE"];
        Assert.Equal(raised, notifications.Notifications.Select(Entry));

        refresh.RefreshNotifications();
        Assert.Equal(raised, notifications.Notifications.Select(Entry));
    }

    private static string Entry(INotification notification) =>
        ((IPointOfInterestController)notification.Source).Model.StaticModel.Id + " " + notification.NotificationType;
}
