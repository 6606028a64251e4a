using System.Diagnostics.CodeAnalysis;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;

namespace Duskwold.Modules.Castle.Services;

/// <summary>
/// The castle's rooms, the castle phase, the daily tithe and the castle's save record. The tithe is due once a whole
/// day has passed since the last refresh boundary (the local hour "TITHE_REFRESH_HOUR"); a clock set back makes
/// nothing due, and closing a period never moves its start backwards, so no day is paid twice.
/// </summary>
public sealed class CastleSystem(DiContainer container, ITimeProvider serverClock, TimeProvider deviceClock,
    ICastleRoomsRepository repository, ICastleEventsListener events, ICastleCityService scene, IGlobalsSystem globals)
    : ICastleSystem, IBuildJobsSource
{
    public const string TITHE_REFRESH_HOUR_ID = "TITHE_REFRESH_HOUR";
    private const float TitheCheckSeconds = 0.5f;
    private const int SecondsPerDay = 86400;

    private readonly Dictionary<string, CastleRoomController> _rooms = new();
    private List<ICastleRoomController> _ordered = [];
    private bool _initialized;
    private int _lastShownTitheDays = -1;
    private float _sinceTitheCheck;
    private bool _leaving;

    public int LastTitheTimestamp { get; private set; }

    public IReadOnlyList<ICastleRoomController> Rooms => _ordered;

    public bool IsCastlePhase { get; private set; }

    public bool HasTitheToGive => LastTitheTimestamp != 0 && HasTithe(out _);

    public int NextTitheTimestamp => Boundary(next: true);

    public int BuildJobsActiveCount => _rooms.Values.Count(room => room.LevelUp.IsJobInProgress);

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        LastTitheTimestamp = 0;
        _rooms.Clear();
        IsCastlePhase = false;
        _lastShownTitheDays = -1;
        _sinceTitheCheck = 0;
        _initialized = true;
        foreach (var staticModel in repository.StaticModels)
        {
            var room = new CastleRoomController(new CastleRoomModel(staticModel), container);
            room.Initialize();
            _rooms[staticModel.Id] = room;
        }
        _ordered = _rooms.Values.ToList<ICastleRoomController>();
    }

    public void Dispose()
    {
        if (!_initialized)
        {
            return;
        }
        foreach (var room in _rooms.Values)
        {
            room.Dispose();
        }
        _rooms.Clear();
        _ordered = [];
        IsCastlePhase = false;
        _lastShownTitheDays = -1;
        _sinceTitheCheck = 0;
        _initialized = false;
    }

    public void Tick(float deltaTime)
    {
        foreach (var room in _rooms.Values)
        {
            room.Tick(deltaTime);
        }
        // the tithe is offered while the castle is played, never on the way out: a popup opened under the exit's cover
        // would still be coming in when the village's screens replace the castle's, and stay over the village
        if (!IsCastlePhase || _leaving)
        {
            return;
        }
        _sinceTitheCheck += deltaTime;
        if (_sinceTitheCheck < TitheCheckSeconds)
        {
            return;
        }
        _sinceTitheCheck = 0;
        if (HasTithe(out var days) && events.OnTitheReady(days))
        {
            _lastShownTitheDays = days;
        }
    }

    private bool HasTithe(out int days)
    {
        var elapsed = (long)serverClock.Time - LastTitheTimestamp;
        days = (int)Math.Max(0, elapsed / SecondsPerDay);
        return LastTitheTimestamp != 0 && elapsed >= SecondsPerDay && days > _lastShownTitheDays;
    }

    public void OnTitheCompleted()
    {
        _lastShownTitheDays = -1;
        LastTitheTimestamp = Math.Max(LastTitheTimestamp, Boundary(next: false));
        events.OnTitheCompleted();
    }

    /// <summary>Nothing moves before the first entry into the castle: there is no period yet, and one that began a day
    /// before the epoch would make every day since then due.</summary>
    public void ReduceTitheDay()
    {
        if (LastTitheTimestamp == 0)
        {
            FrameworkLog.Warning("#CASTLE# the tithe period starts at the first entry into the castle; there is no day to take off yet");
            return;
        }
        LastTitheTimestamp -= SecondsPerDay;
    }

    /// <summary>The refresh boundary at or before now (or the next one after now), at the local refresh hour.</summary>
    private int Boundary(bool next)
    {
        var hour = Math.Clamp(globals.GetInt(TITHE_REFRESH_HOUR_ID, 8), 0, 23);
        var zone = deviceClock.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTimeFromUtc(serverClock.Time.ToDateTime(), zone);
        var day = local.Date;
        if (next && local.Hour >= hour)
        {
            day = day.AddDays(1);
        }
        else if (!next && local.Hour < hour)
        {
            day = day.AddDays(-1);
        }
        var boundary = DateTime.SpecifyKind(day.AddHours(hour), DateTimeKind.Unspecified);
        // A refresh hour skipped by a daylight-saving change starts at the first valid local time after it.
        while (zone.IsInvalidTime(boundary))
        {
            boundary = boundary.AddMinutes(30);
        }
        return boundary.ToTimestamp(zone);
    }

    /// <summary>Enters the castle; the phase turns on only when the scene really opened.</summary>
    public async Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        events.OnBeforeCastleEnter();
        var entered = false;
        try
        {
            entered = await scene.EnterCastleCity(skipTransition, cancellation);
        }
        finally
        {
            // a restart rebuilds everything the way in touched; any other failure, thrown or not, hands it back
            if (!entered && !cancellation.IsCancellationRequested)
            {
                events.OnCastleEnterFailed();
            }
        }
        if (cancellation.IsCancellationRequested || !entered)
        {
            return false;
        }
        if (LastTitheTimestamp == 0)
        {
            LastTitheTimestamp = Boundary(next: false);
        }
        IsCastlePhase = true;
        events.OnAfterCastleEnter();
        return true;
    }

    public async Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        events.OnBeforeCastleLeft();
        bool left;
        _leaving = true;
        try
        {
            left = await scene.ExitCastleCity(skipTransition, cancellation);
        }
        finally
        {
            _leaving = false;
        }
        if (cancellation.IsCancellationRequested || !left)
        {
            return false;
        }
        IsCastlePhase = false;
        events.OnAfterCastleLeft();
        return true;
    }

    public void BindViews()
    {
        foreach (var view in scene.FindViews())
        {
            if (Find(view.RoomId) is not CastleRoomController room)
            {
                continue;
            }
            room.UnbindView();
            container.Inject(view);
            view.Initialize();
            room.BindView(view);
            view.RefreshAssignedHero();
        }
    }

    public void UnbindViews()
    {
        foreach (var room in _rooms.Values)
        {
            room.UnbindView();
        }
    }

    public bool TryFind(string id, [NotNullWhen(true)] out ICastleRoomController? room)
    {
        room = _rooms.GetValueOrDefault(id);
        return room != null;
    }

    public ICastleRoomController? Find(string id)
    {
        if (_rooms.TryGetValue(id, out var room))
        {
            return room;
        }
        FrameworkLog.Error("#CASTLE# could not find any castle room with id = " + id);
        return null;
    }

    public ICastleRoomStaticModel? FindStaticModel(string id) => repository.Find(id);

    public CastleSaveModel GeneratePersistentModel() => new()
    {
        lastTitheTimestamp = LastTitheTimestamp,
        rooms = _rooms.Values.Select(room => room.GeneratePersistentModel()).ToList(),
    };

    public void LoadPersistentModel(CastleSaveModel? save)
    {
        if (save == null)
        {
            return;
        }
        LastTitheTimestamp = save.lastTitheTimestamp;
        foreach (var saved in save.rooms ?? [])
        {
            if (saved?.id != null && _rooms.TryGetValue(saved.id, out var room))
            {
                room.LoadPersistentModel(saved);
            }
            else
            {
                FrameworkLog.Info("#CASTLE# could not find room with id = " + saved?.id + ", can happen naturally when switching cities");
            }
        }
        events.OnCastleRoomsLoaded(Rooms);
    }
}
