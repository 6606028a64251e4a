/*
 * Runs clan operations in one common path: local checks, a call through Send, then a reply handler
 * that copies new clans from the dynamic model into the store, marks the cache, sends analytics
 * and answers the callback. Local refusals and server failures both go through the delegate built
 * by Failure, so they are logged alike. The store holds the clan objects, while the cache records
 * only how fresh and how complete each one is. Initialize must run before any operation that
 * touches the cache.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Modules.Clans.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Framework.Collections;

namespace Duskwold.Modules.Clans.Services;

/// <summary>
/// Clan operations on the server. Membership and leadership are computed on every question from the player's record
/// and the clans store, which the replies' dynamic data fill; nothing else is kept but when each clan was last
/// fetched, so a clan's details asked again within the expiry time are answered without a call.
/// </summary>
public sealed class ClanSystem : IClanSystem, IInitializable
{
    /// <summary>
    /// A clan id with this text means the player has no clan, just as null or an empty id does.
    /// </summary>
    private const string NoClan = "none";
    private static readonly List<string> Categories = ["Clan", "Operations"];

    [Inject] private UserModel _user = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private GameSettings _settings = null!;
    [Inject] private ServerTimeController _serverTime = null!;
    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private IWarehouse<IClan> _clans = null!;
    [Inject] private ClanFactory _clanFactory = null!;
    [Inject] private CallFactory _calls = null!;
    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;

    /// <summary>
    /// A clan is complete here after a call about that clan, and partial after a search that listed
    /// it. Only complete entries that have not expired can answer GetClan.
    /// </summary>
    private ExpirablePartialUniqueList<IClan> _cache = null!;

    /// <summary>
    /// Built here and not in a field initializer because it needs the injected clock and settings.
    /// </summary>
    public void Initialize() => _cache = new ExpirablePartialUniqueList<IClan>(_serverTime, _settings.CLANS_CACHE_EXPIRATION_TIME);

    /// <summary>
    /// Falls back to a configuration with default values when the static model offers none of this
    /// type, so callers need no null check. It is looked up on each read, so methods that need
    /// several values keep it in a local.
    /// </summary>
    private DuskwoldConfigurationGameStaticModel Configuration =>
        _staticModel.GetConfiguration() as DuskwoldConfigurationGameStaticModel ?? new DuskwoldConfigurationGameStaticModel();

    /// <summary>
    /// The checks run in a fixed order and the first that fails decides the error: a member who
    /// also lacks resources gets AlreadyInClan. CanCreate asks the same three questions without
    /// sending anything.
    /// </summary>
    public bool Create(string name, string description, Dictionary<string, string> visuals, Action<IClan?, EClanOperationError> callback)
    {
        var fail = Failure(Operation.Create, error => callback(null, error));
        if (IsMember())
            return Refuse(fail, EClanOperationError.AlreadyInClan);
        if (!HasResourcesToCreate())
            return Refuse(fail, EClanOperationError.NotEnoughResources);
        if (!HasLevelToCreate())
            return Refuse(fail, EClanOperationError.NotEnoughLevel);

        // The id is made before sending and captured by the reply handler, which needs it to find
        // the new clan in the store.
        var clanId = GenerateClanId();
        return Send<CallCreateClan>(call => call.SetClan(clanId, name, description, visuals), fail, _ =>
        {
            RefreshWarehouses();
            var clan = CachedComplete(clanId);
            SendCreationAnalytics(name);
            callback(clan, EClanOperationError.None);
        });
    }

    public bool Find(string fuzzyName, Action<IReadOnlyList<IClan>?, EClanOperationError> callback)
    {
        Search<CallFindClan>(call => call.SetFuzzyName(fuzzyName), Operation.Find, new() { ["name"] = fuzzyName }, callback);
        return true;
    }

    public bool FindSuggestions(Action<IReadOnlyList<IClan>?, EClanOperationError> callback)
    {
        Search<CallFindClanSuggestions>(_ => { }, Operation.FindSuggestions, null, callback);
        return true;
    }

    public bool GetClan(string clanId, Action<IClan?, EClanOperationError> callback)
    {
        var parameters = new Dictionary<string, string> { ["clanId"] = clanId };
        // Being in the store is not enough, since a search also puts clans there; the cache must
        // hold the entry as complete and unexpired. The callback then runs before this method
        // returns.
        if (_clans.Find(clanId) is { } stored && IsCachedDataValid(stored))
        {
            SendSuccess(Operation.GetClan, parameters);
            callback(stored, EClanOperationError.None);
            return true;
        }

        var fail = Failure(Operation.GetClan, error => callback(null, error));
        Send<CallGetClanInfo>(call => call.SetClanId(clanId), fail, _ =>
        {
            RefreshWarehouses();
            // The store was refreshed just above, so a clan still missing was not delivered by the
            // reply. That counts as a failure although the call itself succeeded.
            if (CachedComplete(clanId) is not { } clan)
            {
                fail(EClanOperationError.NoClanFound);
                return;
            }
            SendSuccess(Operation.GetClan, parameters);
            callback(clan, EClanOperationError.None);
        });
        return true;
    }

    public bool Join(string clanId, Action<IClan?, EClanOperationError> callback)
    {
        var fail = Failure(Operation.Join, error => callback(null, error));
        if (IsMember())
            return Refuse(fail, EClanOperationError.AlreadyInClan);
        // The wait is in whole seconds, so 1 still refuses and 0 allows, in agreement with
        // CanJoin.
        if (CalculateRemainigTimeToJoin() >= 1)
            return Refuse(fail, EClanOperationError.ExitDelayNotExpired);

        return Send<CallJoinClan>(call => call.SetClanId(clanId), fail, _ =>
        {
            RefreshWarehouses();
            if (CachedComplete(clanId) is not { } clan)
            {
                fail(EClanOperationError.NoClanFound);
                return;
            }
            // Sent only after the store holds the clan and before the callback, so listeners can
            // already look the clan up.
            _messageBus.Notify(new ClanMemberJoinEvent(clanId));
            SendSuccess(Operation.Join, new() { ["clanId"] = clanId });
            callback(clan, EClanOperationError.None);
        });
    }

    public bool Leave(string clanId, Action<EClanOperationError> callback)
    {
        var fail = Failure(Operation.Leave, callback);
        if (!IsMember())
            return Refuse(fail, EClanOperationError.NotInClan);

        return Send<CallLeaveClan>(call => call.SetClanId(clanId), fail, _ =>
        {
            // The store is refreshed before the leave event goes out, so listeners see it after
            // the reply has been taken in.
            RefreshWarehouses();
            _messageBus.Notify(new ClanMemberLeaveEvent(clanId));
            SendSuccess(Operation.Leave, new() { ["clanId"] = clanId });
            callback(EClanOperationError.None);
        });
    }

    public bool KickPlayer(string clanId, string userId, Action<EClanOperationError> callback)
    {
        var fail = Failure(Operation.KickPlayer, callback);
        // Membership is tested first because IsLeader is also false for a player without a clan,
        // who would otherwise be told NotEnoughPermissions instead of NotInClan.
        if (!IsMember())
            return Refuse(fail, EClanOperationError.NotInClan);
        if (!IsLeader())
            return Refuse(fail, EClanOperationError.NotEnoughPermissions);

        Send<CallKickPlayerFromClan>(call => call.SetMember(clanId, userId), fail, _ =>
        {
            RefreshWarehouses();
            // Called for its effect on the cache, not its result: the clan's entry is renewed and
            // marked complete.
            CachedComplete(clanId);
            SendSuccess(Operation.KickPlayer, new() { ["clanId"] = clanId, ["userId"] = userId });
            callback(EClanOperationError.None);
        });
        return false;
    }

    /// <summary>
    /// Shared by UpdateDescription and UpdateVisuals. An empty description or null visuals means
    /// "not given", and the call leaves that parameter out, so changing one does not overwrite the
    /// other.
    /// </summary>
    public bool UpdateDetails(string description, Dictionary<string, string>? visuals, Action<IClan?, EClanOperationError> callback)
    {
        var fail = Failure(Operation.UpdateDetails, error => callback(null, error));
        if (!IsMember())
            return Refuse(fail, EClanOperationError.NotInClan);
        if (!IsLeader())
            return Refuse(fail, EClanOperationError.NotEnoughPermissions);

        return Send<CallUpdateClanDetails>(call => call.SetDetails(description, visuals), fail, _ =>
        {
            RefreshWarehouses();
            // The clan id is read when the reply arrives, from the player's record and not from a
            // parameter. Null becomes an empty id for the store lookup.
            var clan = CachedComplete(_user.clanId ?? "");
            SendSuccess(Operation.UpdateDetails, null);
            callback(clan, EClanOperationError.None);
        });
    }

    public bool UpdateDescription(string description, Action<IClan?, EClanOperationError> callback) => UpdateDetails(description, null, callback);

    public bool UpdateVisuals(Dictionary<string, string> visuals, Action<IClan?, EClanOperationError> callback) => UpdateDetails("", visuals, callback);

    public bool CanKickPlayers() => IsMember() && IsLeader();

    /// <summary>
    /// The id in the player's record does not suffice: the store must hold that clan and list the
    /// player among its members. Until a reply has filled the store, a player with a clan id
    /// therefore counts as no member.
    /// </summary>
    public bool IsMember() => !string.IsNullOrEmpty(_user.clanId) && _user.clanId != NoClan && IsMember(_user.id_user, _user.clanId);

    public bool IsMember(string memberId, string clanId) => _clans.Find(clanId) is { } clan && clan.Members.Any(member => member.Id == memberId);

    /// <summary>
    /// IsMember comes first because it also ensures that the clan id is neither null nor empty
    /// before the store is searched with it.
    /// </summary>
    public bool IsLeader() => IsMember() && _clans.Find(_user.clanId) is { Leader: { } leader } && leader.Id == _user.id_user;

    public bool IsLeader(string memberId, string clanId) => IsMember(memberId, clanId) && _clans.Find(clanId) is { } clan && clan.LeaderId == memberId;

    public bool CanJoin() => !IsMember() && CalculateRemainigTimeToJoin() < 1;

    public bool CanCreate() => !IsMember() && HasResourcesToCreate() && HasLevelToCreate();

    public int CalculateRemainigTimeToJoin()
    {
        var configuration = Configuration;
        var now = _serverTime.GetServerTimestamp();
        // Dates and clock are in seconds, so the configured hours are multiplied by 3600. Example:
        // leaving at 10000 with a minimum of 2 hours gives 10000 + 7200 - 12000 = 5200 seconds
        // left at time 12000. A wait already over comes out negative and is raised to 0 below.
        var leaveWait = _user.clanLeaveDate + configuration.clan_join_min_hours * 3600 - now;
        var expelWait = _user.clanExpelDate + configuration.clan_expel_min_hours * 3600 - now;
        // Both waits run at once: a join is allowed once the longer one has passed.
        return Math.Max(0, Math.Max(leaveWait, expelWait));
    }

    /// <summary>
    /// Wraps each record the store does not know yet in a Clan and registers it. Reply handlers
    /// call this before any store lookup, since clans that came with the reply cannot be found
    /// otherwise. A dynamic model that carries no clans leaves the store untouched.
    /// </summary>
    public void RefreshWarehouses()
    {
        if (_dynamicModel is not IClansContainer container)
            return;
        foreach (var id in container.Clans)
        {
            // A clan already stored keeps its object, so references held elsewhere stay good and
            // the cache still recognises it. An id without a record is passed over.
            if (_clans.Find(id) != null || container.GetClan(id) is not { } record)
                continue;
            var clan = _clanFactory.Create();
            // The record is attached before registration, so the store never receives a clan that
            // still shows empty data.
            clan.AssociateWith(record);
            _clans.Register(id, clan);
        }
        // Runs after the loop, when all new clans of this refresh are registered.
        _clans.ResolvePending();
    }

    /// <summary>
    /// An empty resource name means creation is free. Otherwise the player must own an entry for
    /// that resource holding at least the configured amount; a missing entry counts as too little.
    /// </summary>
    private bool HasResourcesToCreate()
    {
        var configuration = Configuration;
        return configuration.clan_creation_resource.Length == 0
            || (_user.resources.TryGetValue(configuration.clan_creation_resource, out var amount)
                && amount.Value >= configuration.clan_creation_resource_amount);
    }

    /// <summary>A player whose main character the dynamic data does not hold has no level to show, and may not create.</summary>
    private bool HasLevelToCreate() => _dynamicModel.GetMainCharacter() is { } main && main.level.Value >= Configuration.clan_creation_min_level;

    /// <summary>
    /// Example: player 42 at timestamp 1000 gives "CLAN_42_1000". The id is unique only per player
    /// and timestamp, so two requests in the same second would share it.
    /// </summary>
    private string GenerateClanId() => $"CLAN_{_user.id_user}_{_serverTime.GetServerTimestamp()}";

    /// <summary>
    /// Common to Find and FindSuggestions, which differ only in call type, setup and the parameters
    /// they log.
    /// </summary>
    private void Search<T>(Action<T> setup, Operation operation, Dictionary<string, string>? parameters,
        Action<IReadOnlyList<IClan>?, EClanOperationError> callback) where T : ClanSearchCall
    {
        Send<T>(setup, Failure(operation, error => callback(null, error)), call =>
        {
            RefreshWarehouses();
            // Keeps the order of the reply and drops ids the store does not hold: for A, B, C with
            // B unknown the result is A, C. No match gives an empty list with None, not an error.
            var found = call.clanIds.Select(_clans.Find).OfType<IClan>().ToList();
            // Marked partial even if they were complete before, so the next GetClan for one of
            // them asks the server.
            foreach (var clan in found)
                RefreshClanCache(clan, complete: false);
            SendSuccess(operation, parameters);
            callback(found, EClanOperationError.None);
        });
    }

    /// <summary>Sends the call; a call no installer made creatable fails at once, as the server's unknown error.</summary>
    private bool Send<T>(Action<T> setup, Action<EClanOperationError> fail, Action<T> succeed) where T : CallBase
    {
        // When this fails, the callback has already been answered by the time false is returned,
        // so callers must not report the failure again.
        if (_calls.Create<T>() is not { } call)
        {
            fail((EClanOperationError)ErrorCodes.NotImplemented);
            return false;
        }
        // Parameters must be in place before the call is sent on the next line.
        setup(call);
        // The server's code is cast without a check, so fail can receive a number the enumeration
        // does not name; Failure and ClanOperationErrors both allow for that.
        call.Call(ok => succeed((T)ok), failed => fail((EClanOperationError)failed.errorCode));
        return true;
    }

    /// <summary>
    /// Answers the callback and returns false in one step, so a check can end its method with a
    /// single return statement.
    /// </summary>
    private static bool Refuse(Action<EClanOperationError> fail, EClanOperationError error)
    {
        fail(error);
        return false;
    }

    /// <summary>
    /// Finds a clan after a call about it and records it as freshly fetched and complete. Returns
    /// null, leaving the cache alone, when the store does not hold the id.
    /// </summary>
    private IClan? CachedComplete(string clanId)
    {
        var clan = _clans.Find(clanId);
        if (clan != null)
            RefreshClanCache(clan, complete: true);
        return clan;
    }

    private void RefreshClanCache(IClan clan, bool complete)
    {
        // The entry is added first because the marks below apply to a clan the cache already
        // holds.
        if (!_cache.Contains(clan))
            _cache.Add(clan);
        _cache.SetAsUpdated(clan);
        if (complete)
            _cache.SetAsComplete(clan);
        else
            _cache.SetAsPartial(clan);
    }

    /// <summary>
    /// The Contains test comes first, so the other two are asked only about clans the cache holds.
    /// </summary>
    private bool IsCachedDataValid(IClan clan) => _cache.Contains(clan) && !_cache.IsExpired(clan) && _cache.IsComplete(clan);

    private void SendCreationAnalytics(string name)
    {
        SendSuccess(Operation.Create, new() { ["name"] = name });
        var configuration = Configuration;
        // The resource event is sent only when the configuration sets a price above 0; the success
        // event goes out either way.
        if (configuration.clan_creation_resource_amount > 0)
        {
            _analytics.SendEvent(new ResourceEvent(EType.Substraction, "Clan Operations", "Creation",
                configuration.clan_creation_resource_amount, configuration.clan_creation_resource));
        }
    }

    /// <summary>
    /// The categories are copied for each event, so no event shares the static list.
    /// </summary>
    private void SendSuccess(Operation operation, Dictionary<string, string>? parameters) =>
        _analytics.SendEvent(new DesignEvent(operation.SuccessEvent, parameters, [.. Categories]));

    /// <summary>What a failure of the operation does: its error event, then the callback.</summary>
    private Action<EClanOperationError> Failure(Operation operation, Action<EClanOperationError> callback) => error =>
    {
        // A named error is logged by name, any other by its number: 1704 gives
        // "NotEnoughResources" and 42 gives "42". The invariant culture keeps the number's form
        // the same on every device.
        var name = Enum.IsDefined(error) ? error.ToString() : ((int)error).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Logged before the callback, so the event goes out even if the callback throws.
        _analytics.SendEvent(new ErrorEvent(operation.SuccessEvent + "_FAILED", operation.Severity(error), operation.FailureText + name));
        callback(error);
    };

    /// <summary>
    /// Bundles an operation's event name, failure text and rule for severity, so Failure and
    /// SendSuccess work for every operation without branching. The refusal test relies on the
    /// enumeration's order: it takes 1701 to 1706 and 1708, which leaves out NotInClan at 1707.
    /// </summary>
    private sealed record Operation(string SuccessEvent, string FailureText, Func<EClanOperationError, ESeverity> Severity)
    {
        // Refusals a player can cause by what they ask are expected; anything else is a fault worth an error.
        private static bool IsPlayerRefusal(EClanOperationError error) =>
            error is >= EClanOperationError.InvalidName and <= EClanOperationError.ExitDelayNotExpired or EClanOperationError.NotEnoughPermissions;

        /// <summary>
        /// For operations where each failure counts as an error, whatever its cause.
        /// </summary>
        private static ESeverity Error(EClanOperationError _) => ESeverity.Error;

        /// <summary>
        /// A refusal such as NotEnoughLevel is logged only as Debug here, while Join logs the same
        /// set as Warning.
        /// </summary>
        public static readonly Operation Create = new("CLAN_CREATION", "Failed to create clan with error ",
            error => IsPlayerRefusal(error) ? ESeverity.Debug : ESeverity.Error);
        public static readonly Operation Find = new("CLAN_FIND", "Failed to find clan with error ", Error);
        public static readonly Operation FindSuggestions = new("CLAN_FIND_SUGGESTIONS", "Failed to find clan suggestions with error ", Error);
        public static readonly Operation GetClan = new("CLAN_GET_INFO", "Failed to get info of a clan with error ", Error);
        public static readonly Operation Join = new("CLAN_JOIN", "Failed to join a clan with error ",
            error => IsPlayerRefusal(error) ? ESeverity.Warning : ESeverity.Error);
        public static readonly Operation Leave = new("CLAN_LEAVE", "Failed to leave a clan with error ", Error);
        /// <summary>
        /// Only missing leadership is softened to a warning; a kick refused with NotInClan is
        /// logged as an error.
        /// </summary>
        public static readonly Operation KickPlayer = new("CLAN_KICK_PLAYER", "Failed to kick player from a clan with error ",
            error => error == EClanOperationError.NotEnoughPermissions ? ESeverity.Warning : ESeverity.Error);
        public static readonly Operation UpdateDetails = new("CLAN_UPDATE_DETAILS", "Failed to update clan details with error ", Error);
    }
}
