using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Castle.Services;

/// <summary>
/// Carries castle events to the quests' statistics (each room's tier, the tithes taken), saving, the tithe offer, the
/// HUD, music, notifications, effects and sounds, and everyone who follows the rooms' tiers. Effects and sounds play
/// only while the castle is on screen; a finished tier notifies the player unless it was finished with gems or the
/// room's panel shows that very room, and is reported to analytics ("BUILT", in days since the first session).
/// No tutorial starts on the way into the castle; they may again once it is reached or the way in fails. Arriving
/// in the castle asks for its tutorials (not in the castle A/B test's new variant). The tutorials' scripts hear a
/// room's new tier, the arrival and the departure as script events.
/// </summary>
public sealed class CastleEventsEmitter(ISaveService save, ITitheOffer tithe, DiContainer container) : ICastleEventsListener
{
    public const string TRAVEL_STARTED = "TRAVEL_STARTED";
    public const string TRAVEL_FINISHED = "TRAVEL_FINISHED";
    public const string BuiltEvent = "BUILT";
    public const string CASTLE_ROOM_LEVEL_UP = "CASTLE_ROOM_LEVEL_UP";
    public const string ENTERED_CASTLE = "ENTERED_CASTLE";
    public const string LEFT_CASTLE = "LEFT_CASTLE";

    /// <summary>The tutorials the castle's arrival asks for, first that may start wins.</summary>
    public static readonly string[] EntryTutorials = ["Tutorial_Castle_Part2", "Tutorial_Hero_Part1", "Tutorial_Hero_Part2", "Tutorial_Hero_Part3"];

    // The HUD is built after the modules; without it (a scene without the UI) a move shows nothing.
    [Inject(Optional = true)] private ICastleScreens? _screens = null;
    [Inject(Optional = true)] private IDuskMusicService? _music = null;
    [Inject(Optional = true)] private IDuskSoundService? _sounds = null;
    [Inject(Optional = true)] private IFXService? _fx = null;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private IAnalyticsService? _analytics = null;
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;
    [Inject(Optional = true)] private ITxtEventService? _scriptEvents = null;
    [Inject(Optional = true)] private ICastleTypeABTestService? _castleType = null;

    private List<ICastleRoomObserver>? _observers;
    private ICastleSystem? _castle;

    private List<ICastleRoomObserver> Observers => _observers ??= container.ResolveAll<ICastleRoomObserver>();

    // The castle system is made with this emitter, so it is asked for when an event first needs it.
    private ICastleSystem Castle => _castle ??= container.Resolve<ICastleSystem>();

    public bool OnTitheReady(int days) => tithe.Offer(days);

    public void OnTitheCompleted()
    {
        _quests?.AddQuestStatisticIntValue(QuestsConstants.CASTLE_TITHE_COUNT_TYPE, 1, eStatisticType.Global, true);
        save.Save();
    }

    // No tutorial starts on the way in: the screen is covered, then the castle's screen is not yet shown.
    public void OnBeforeCastleEnter()
    {
        _tutorials?.Disable();
        _music?.SendEventToMusicManager(TRAVEL_STARTED);
    }

    public void OnAfterCastleEnter()
    {
        _tutorials?.Enable();
        _scriptEvents?.SendEvent(ENTERED_CASTLE);
        AfterMove();
        // the new castle's players are not taught through these tutorials
        if (_castleType?.IsNew() != true)
            _tutorials?.TryStartTutorial(EntryTutorials);
    }

    // The village stays: its tutorials may start again and its music comes back.
    public void OnCastleEnterFailed()
    {
        _tutorials?.Enable();
        _music?.SendEventToMusicManager(TRAVEL_FINISHED);
    }

    public void OnBeforeCastleLeft() => _music?.SendEventToMusicManager(TRAVEL_STARTED);

    public void OnAfterCastleLeft()
    {
        _scriptEvents?.SendEvent(LEFT_CASTLE);
        AfterMove();
    }

    public void OnCastleRoomsLoaded(IReadOnlyList<ICastleRoomController> rooms)
    {
        foreach (var room in rooms)
        {
            WriteTier(room, refresh: false);
            Notify(room);
        }
    }

    public void OnRoomLevelUpStarted(ICastleRoomController room)
    {
        save.Save();
        TellMenus(menu => menu.OnRoomLevelUpStarted(room.Id));
        AtRoom(room, EFXType.BuildStarted, eSound.BuildStarted);
    }

    public void OnRoomLeveledUp(ICastleRoomController room, bool hasBeenAccelerated)
    {
        WriteTier(room, refresh: true);
        Notify(room);
        save.Save();
        _analytics?.SendDesignEventWithDaysSinceStart(BuiltEvent, ["Castle", "Rooms", room.Id, "Rank_" + room.Model.Tier.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)]);
        if (Castle.IsCastlePhase)
        {
            // the new tier may open another room's step (one that waited for it): every indicator looks again
            _screens?.RefreshRoomIndicators();
        }
        if (!hasBeenAccelerated && _screens?.OpenRoomMenuId != room.Id)
        {
            _notifications?.Notify(room, eNotificationType.CASTLEROOM_UPGRADED);
        }
        // the open screens show the new tier before its effect plays, and the scripts hear it last of all
        TellMenus(menu => menu.OnRoomLeveledUp(room.Id));
        AtRoom(room, EFXType.BuildFinished, eSound.BuildFinished);
        _scriptEvents?.SendEvent(CASTLE_ROOM_LEVEL_UP);
    }

    /// <summary>The open screens are asked for when a room's build is told, not with this emitter: the UI that binds
    /// them is built after the modules.</summary>
    private void TellMenus(Action<ICastleRoomRefreshMenu> tell)
    {
        if (!container.TryResolve<IOpenScreens>(out var screens) || screens == null)
            return;
        foreach (var menu in screens.GetListeningMenus<ICastleRoomRefreshMenu>())
            tell(menu);
    }

    private void WriteTier(ICastleRoomController room, bool refresh) =>
        _quests?.SetQuestStatisticIntValue(string.Format(System.Globalization.CultureInfo.InvariantCulture, QuestsConstants.CASTLE_ROOM_TIER_TEMPLATE, room.Id),
            room.Model.Tier, eStatisticType.Global, refresh);

    private void AfterMove()
    {
        save.Save();
        _music?.SendEventToMusicManager(TRAVEL_FINISHED);
        _screens?.ShowMainMenu();
    }

    private void AtRoom(ICastleRoomController room, EFXType effect, eSound sound)
    {
        if (!Castle.IsCastlePhase || room.View is not { } view)
        {
            return;
        }
        _fx?.Spawn(effect)?.Play(view.Position);
        _sounds?.PlaySound(sound);
    }

    private void Notify(ICastleRoomController room)
    {
        foreach (var observer in Observers)
        {
            observer.OnRoomTierChanged(room);
        }
    }
}
