using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>
/// What a run's changes cause outside it: the design events of dungeons, a save after every change of a run (the
/// skill-check events leave it to the completion or defeat that follows them), the open dungeon screens' redraws and
/// the party's stored battle formation, forgotten when the run is left. The notification strip tells of the run through
/// the dungeon's point of interest (the point of the same id): a run won turns its "explore" notice into a "done" one.
/// </summary>
public sealed class DungeonsEventsEmitter : IDungeonsEventsEmitter
{
    public const string DungeonsCategory = "Dungeons";

    [Inject] private ISaveService _save = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private IVisualBattleSystem _visualBattle = null!;
    [Inject] private IOpenScreens? _menus = null;
    // a context of the runs alone (no map, no notification strip) tells nothing there
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject(Optional = true)] private IPointsOfInterestSystem? _points = null;

    public void OnDungeonStarted(string dungeonId)
    {
        Send("STARTED", dungeonId);
        _save.Save();
    }

    public void OnDungeonLeft(IDungeonController dungeon, eDungeonState stateBeforeLeaving)
    {
        var id = dungeon.Model.StaticModel.Id;
        if (stateBeforeLeaving is not (eDungeonState.Defeated or eDungeonState.Completed))
            Send("ABANDONED", id);
        _visualBattle.ClearStoredFormation(id);
        ReplaceAvailableNotification(id, completed: false);
        _save.Save();
    }

    public void OnRoomStarted(IDungeonController dungeon, IDungeonRoomModel room)
    {
        _save.Save();
        foreach (var menu in Menus())
            menu.OnRoomStarted(dungeon.Model.StaticModel.Id, room.Id, room.RoomType);
    }

    public void OnRoomCompleted(IDungeonController dungeon, IDungeonRoomModel room, bool isCompleted)
    {
        var id = dungeon.Model.StaticModel.Id;
        if (isCompleted)
        {
            Send("VICTORY", id);
            Send("VICTORY", id, Difficulty(dungeon));
            ReplaceAvailableNotification(id, completed: true);
        }
        Send("COMPLETED", id, room.Id, room.RoomType.ToString());
        if (room.RoomType == eDungeonRoomType.Door)
            Send("OPENED", "Door");
        _save.Save();
        foreach (var menu in Menus())
            menu.OnRoomCompleted(id, room.Id, room.RoomType);
    }

    public void OnPlayerDefeated(IDungeonController dungeon, IDungeonRoomModel? room)
    {
        var id = dungeon.Model.StaticModel.Id;
        Send("DEFEAT", id);
        Send("DEFEAT", id, Difficulty(dungeon));
        if (room is { RoomType: not eDungeonRoomType.SkillCheck })
            Send("FAILED", id, room.Id, room.RoomType.ToString());
        _save.Save();
    }

    public void OnBlessingActivated(IDungeonController dungeon, IDungeonBlessingController blessing)
    {
        _save.Save();
        foreach (var menu in Menus())
            menu.OnBlessingActivated(dungeon.Model.StaticModel.Id, blessing.Model.StaticModel.Id);
    }

    public void OnBlessingFinished(IDungeonBlessingController blessing) => _save.Save();

    public void OnSkillCheckSuccess(IDungeonController dungeon, IDungeonRoomSkillCheckModel room) =>
        Send("SUCCESS", "SkillChecks", room.SkillCheckStaticModel?.Id ?? "");

    public void OnSkillCheckFailure(IDungeonController dungeon, IDungeonRoomSkillCheckModel room)
    {
        Send("FAILED", "SkillChecks", room.SkillCheckStaticModel?.Id ?? "");
        Send("FAILED", dungeon.Model.StaticModel.Id, room.Id, room.RoomType.ToString());
    }

    public void OnHeroesAssigned(IReadOnlyList<string> heroIds)
    {
        foreach (var heroId in heroIds)
            _analytics.SendDesignEvent(heroId, [DungeonsCategory, "Party"]);
    }

    public void OnBlessingReceived(string blessingId, bool free)
    {
        _analytics.SendDesignEvent(free ? "OBTAINED_FREE" : "OBTAINED_WITH_VIDEO", [DungeonsCategory, "Blessings", blessingId]);
        _analytics.SendDesignEvent("OBTAINED", [DungeonsCategory, "Blessings"]);
    }

    public void OnBlessingRefused() => _analytics.SendDesignEvent("REFUSED", [DungeonsCategory, "Blessings"]);

    public void OnSlotPurchased(string slotId) => _analytics.SendDesignEvent(slotId, [DungeonsCategory, "Purchases"]);

    /// <summary>Takes the point's "explore" notice away and, for a run won, puts up the notice that it waits to be closed.</summary>
    private void ReplaceAvailableNotification(string dungeonId, bool completed)
    {
        if (_notifications == null || _points?.Find(dungeonId) is not { } point) return;
        _notifications.DismissFirst(n => ReferenceEquals(n.Source, point) && n.NotificationType == eNotificationType.DUNGEON_AVAILABLE);
        if (completed) _notifications.Notify(point, eNotificationType.DUNGEON_COMPLETED);
    }

    private void Send(string name, params string[] categories) => _analytics.SendDesignEvent(name, [DungeonsCategory, .. categories]);

    private static string Difficulty(IDungeonController dungeon) => dungeon.Model.Difficulty.ToString(CultureInfo.InvariantCulture);

    private List<IDungeonRefreshMenu> Menus() => _menus?.GetListeningMenus<IDungeonRefreshMenu>().ToList() ?? [];
}
