/*
 * Checks the clan system in two settings. An EntityClient talks to the local server, which refuses
 * clan calls, so these tests look at local checks, at the error passed on and at the commands
 * sent. A ConnectionHarness with scripted replies supplies clan data, which shows caching and the
 * order of lists. Await turns the callback style of the operations into a returned pair, and
 * StoreClan puts a clan into the warehouse without any call, where membership and leadership are
 * looked up.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Clans.Domain;
using Duskwold.Modules.Clans.Installer;
using Duskwold.Modules.Clans.Services;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Server;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.Clans;

/// <summary>The clan system as the game composes it: against the local server, which keeps no clans, and against
/// scripted replies whose dynamic data carries them.</summary>
public sealed class ClanSystemTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync before the test body runs. xUnit makes a new instance of the class
    /// for each test, so no server is shared between tests.
    /// </summary>
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class ClanBindings : Installer
    {
        public override void InstallBindings() => Container.Install(new DiClanSystemInstaller());
    }

    /// <summary>
    /// Runs one operation and returns what its callback received. The frame runner is passed in
    /// because the device and the connection harness each have their own. An operation refused
    /// locally may answer before the first frame, and then the wait ends at once. The operation's
    /// own bool is not returned, so callers assert it inside the lambda where it matters.
    /// </summary>
    private static (IClan? Clan, EClanOperationError Error) Await(Action<Action<IClan?, EClanOperationError>> operation, Action<Func<bool>> run)
    {
        (IClan?, EClanOperationError)? answer = null;
        operation((clan, error) => answer = (clan, error));
        run(() => answer != null);
        return answer!.Value;
    }

    /// <summary>
    /// Registers a clan as if a reply had brought it. The leader is not added to the members by
    /// itself, so callers list that id among the members too. Being a member also takes the
    /// player's own clanId, which the caller sets.
    /// </summary>
    private static IClan StoreClan(DiContainer container, string id, string leaderId, params string[] memberIds)
    {
        var data = new ClanDynamicModel { id = id, leaderId = leaderId };
        foreach (var member in memberIds)
            data.members[member] = new ClanMember { Id = member, nick = member };
        var clan = new Clan();
        clan.AssociateWith(data);
        container.Resolve<IWarehouse<IClan>>().Register(id, clan);
        return clan;
    }

    [Fact]
    public void Without_a_clan_the_leader_operations_refuse_locally_and_the_server_answers_the_rest_with_its_unknown_error()
    {
        using var device = new EntityClient(_server, new ClanBindings());
        var clans = device.Resolve<IClanSystem>();
        var analytics = device.Harness.Analytics;
        // Three ways for the player record to say that there is no clan; they must all behave
        // alike.
        foreach (var clanId in new[] { null, "", "none" })
        {
            device.User.clanId = clanId;
            Assert.False(clans.IsMember());
            Assert.False(clans.IsLeader());
            Assert.False(clans.CanKickPlayers());
            EClanOperationError? left = null, kicked = null;
            // The refusal is reported inside the call: the return value is false and the callback
            // has run before the method returns, so no frames are needed before the asserts.
            Assert.False(clans.Leave("CLAN_X", e => left = e));
            Assert.False(clans.KickPlayer("CLAN_X", "someone", e => kicked = e));
            Assert.Equal(EClanOperationError.NotInClan, left);
            Assert.Equal(EClanOperationError.NotInClan, kicked);
            Assert.Equal(EClanOperationError.NotInClan, Await(cb => clans.UpdateDescription("new words", cb), device.RunUntil).Error);
            Assert.Equal(EClanOperationError.NotInClan, Await(cb => clans.UpdateVisuals(new() { ["flag"] = "red" }, cb), device.RunUntil).Error);
        }
        // Four operations for each of three values make twelve refusals, and none of them may
        // reach the server.
        Assert.Empty(ClanCalls(device));
        Assert.Contains(analytics.Errors, e => e.Name == "CLAN_KICK_PLAYER_FAILED" && e.Severity == ESeverity.Error && e.Message == "Failed to kick player from a clan with error NotInClan");

        // a player who never left a clan may join; the server keeps no clans and refuses with -1
        device.User.clanId = "none";
        Assert.True(clans.CanJoin());
        // True means only that the request was sent. The server's refusal follows through the
        // callback, with no clan.
        var joined = Await(cb => Assert.True(clans.Join("CLAN_X", cb)), device.RunUntil);
        Assert.Equal((null, EClanOperationError.ServerUnknownError), joined);
        Assert.Contains(analytics.Errors, e => e.Name == "CLAN_JOIN_FAILED" && e.Severity == ESeverity.Error && e.Message.EndsWith("ServerUnknownError", StringComparison.Ordinal));

        // with no clan in the store nothing is cached: each detail request is a call, each refused
        for (var i = 0; i < 2; i++)
            Assert.Equal((null, EClanOperationError.ServerUnknownError), Await(cb => Assert.True(clans.GetClan("CLAN_X", cb)), device.RunUntil));
        // One failure per request shows that a refused answer is not remembered either.
        Assert.Equal(2, analytics.Errors.Count(e => e.Name == "CLAN_GET_INFO_FAILED"));

        (IReadOnlyList<IClan>?, EClanOperationError)? suggested = null;
        Assert.True(clans.FindSuggestions((list, error) => suggested = (list, error)));
        device.RunUntil(() => suggested != null);
        Assert.Equal((null, EClanOperationError.ServerUnknownError), suggested);
        Assert.Contains(analytics.Errors, e => e.Name == "CLAN_FIND_SUGGESTIONS_FAILED" && e.Severity == ESeverity.Error
            && e.Message == "Failed to find clan suggestions with error ServerUnknownError");
        // The complete list in order, which also confirms that the local refusals above added no
        // call.
        Assert.Equal(["Clan/JoinClan", "Clan/GetClanInfo", "Clan/GetClanInfo", "Clan/FindSuggestions"], ClanCalls(device));
    }

    /// <summary>
    /// The commands of the clan calls this device has started, in order. Other modules' calls over
    /// the same connection are filtered out by the prefix.
    /// </summary>
    private static List<string> ClanCalls(EntityClient device) =>
        device.Harness.Events.OfType<CallStartedEvent>().Select(e => e.Call.command).Where(c => c.StartsWith("Clan/", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Creation_checks_membership_resources_and_level_in_that_order_before_any_call()
    {
        using var device = new EntityClient(_server, new ClanBindings());
        var clans = device.Resolve<IClanSystem>();
        var config = (DuskwoldConfigurationGameStaticModel)device.Resolve<IGameStaticModel>().GetConfiguration()!;
        var main = device.Dynamic.GetMainCharacter()!;
        // The price is one gem more than the player has and the minimum is one level above the
        // main character's. Both checks would fail, so the error returned tells which comes first.
        config.clan_creation_resource = "gems";
        config.clan_creation_resource_amount = device.User.resources["gems"].Value + 1;
        config.clan_creation_min_level = main.level.Value + 1;
        Create(EClanOperationError.NotEnoughResources);

        config.clan_creation_resource = "";
        // The minimum is still one level too high, and it is now the reason reported.
        Create(EClanOperationError.NotEnoughLevel);
        Assert.False(clans.CanCreate());

        // The player's own level as the minimum is enough: the bound is inclusive.
        config.clan_creation_min_level = main.level.Value;
        Assert.True(clans.CanCreate());
        // Resources and level pass by now, so the refusal that follows can come only from
        // membership. It takes both the stored clan and the clanId on the player record.
        StoreClan(device.Harness.Container, "CLAN_MINE", "other", device.User.id_user, "other");
        device.User.clanId = "CLAN_MINE";
        Create(EClanOperationError.AlreadyInClan);
        // A refused creation is logged at Debug, lower than the refused kick and join, which are
        // logged as errors.
        Assert.Contains(device.Harness.Analytics.Errors, e => e.Name == "CLAN_CREATION_FAILED" && e.Severity == ESeverity.Debug);

        // Expects a refusal made on the spot: false is returned, and the callback has already
        // delivered the error and a null clan.
        void Create(EClanOperationError expected)
        {
            EClanOperationError? error = null;
            Assert.False(clans.Create("Knights", "", [], (clan, e) => { Assert.Null(clan); error = e; }));
            Assert.Equal(expected, error);
        }
    }

    [Fact]
    public void Membership_and_leadership_are_read_from_the_store_and_the_player_record()
    {
        using var device = new EntityClient(_server, new ClanBindings());
        var clans = device.Resolve<IClanSystem>();
        var me = device.User.id_user;
        // The player is an ordinary member here and "boss" is the leader, so the two roles can be
        // told apart.
        var clan = StoreClan(device.Harness.Container, "CLAN_A", "boss", me, "boss");
        device.User.clanId = "CLAN_A";

        Assert.True(clans.IsMember());
        Assert.True(clans.IsMember("boss", "CLAN_A"));
        // A clan the store does not hold gives a plain false instead of an exception.
        Assert.False(clans.IsMember("boss", "CLAN_UNKNOWN"));
        Assert.False(clans.IsLeader());
        Assert.True(clans.IsLeader("boss", "CLAN_A"));
        Assert.False(clans.IsLeader(me, "CLAN_A"));
        Assert.Equal("boss", clan.Leader?.Id);
        Assert.False(clans.CanJoin());
        EClanOperationError? kicked = null;
        // A member who does not lead is stopped by permissions. This is logged as a warning, while
        // a kick without any clan is logged as an error.
        Assert.False(clans.KickPlayer("CLAN_A", "boss", e => kicked = e));
        Assert.Equal(EClanOperationError.NotEnoughPermissions, kicked);
        Assert.Contains(device.Harness.Analytics.Errors, e => e.Name == "CLAN_KICK_PLAYER_FAILED" && e.Severity == ESeverity.Warning);
        // Being in a clan is enough for the refusal; CLAN_B is not in the store and is not asked
        // for.
        Assert.Equal((null, EClanOperationError.AlreadyInClan), Await(cb => Assert.False(clans.Join("CLAN_B", cb)), device.RunUntil));

        // a clan registered again keeps the record it was first registered with
        var again = new Clan();
        // The second record under the same id names the player as leader. If registering replaced
        // the first one, IsLeader would turn true below.
        again.AssociateWith(new ClanDynamicModel { id = "CLAN_A", leaderId = me });
        device.Resolve<IWarehouse<IClan>>().Register("CLAN_A", again);
        Assert.False(clans.IsLeader());
    }

    [Fact]
    public void A_leader_changes_the_description_or_the_visuals_with_one_command_sending_only_what_is_given_the_visuals_as_json()
    {
        using var device = new EntityClient(_server, new ClanBindings());
        var clans = device.Resolve<IClanSystem>();
        var me = device.User.id_user;
        StoreClan(device.Harness.Container, "CLAN_A", me, me);
        device.User.clanId = "CLAN_A";
        Assert.True(clans.CanKickPlayers());

        // the local server keeps no clans and refuses both; what matters is what was sent
        Assert.Equal(EClanOperationError.ServerUnknownError, Await(cb => Assert.True(clans.UpdateVisuals(new() { ["flag"] = "red" }, cb)), device.RunUntil).Error);
        Assert.Equal(EClanOperationError.ServerUnknownError, Await(cb => Assert.True(clans.UpdateDescription("new words", cb)), device.RunUntil).Error);

        var sent = device.Harness.Events.OfType<CallStartedEvent>().Select(e => e.Call).Where(c => c.command.StartsWith("Clan/", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Clan/UpdateClanVisuals", "Clan/UpdateClanVisuals"], sent.Select(c => c.command));
        // the map goes as one JSON text: it could not be sent at all as a map
        Assert.Equal("""{"flag":"red"}""", sent[0].callParameters["visuals"]);
        // What was not given is left out altogether, not sent as null or empty, so the request
        // says nothing about the other field.
        Assert.False(sent[0].callParameters.ContainsKey("description"));
        Assert.Equal("new words", sent[1].callParameters["description"]);
        Assert.False(sent[1].callParameters.ContainsKey("visuals"));
    }

    /// <summary>
    /// The result is the larger of the two remaining waits in seconds, and not less than 0. In the
    /// first case 1 of 24 hours has passed, leaving 23 hours or 82,800 seconds. In the second both
    /// have an hour left and the answer is 3,600, not their sum. In the third the leave wait has 4
    /// hours left and the expel wait 47, so 169,200 is expected.
    /// </summary>
    [Theory]
    // left an hour ago, 24 h to wait, never expelled
    [InlineData(-3600, 24, null, 48, 82_800)]
    // both waits end at once, an hour from now: the join still waits
    [InlineData(3600 - 24 * 3600, 24, 3600 - 48 * 3600, 48, 3600)]
    // expelled more recently than left: the expel wait holds
    [InlineData(-20 * 3600, 24, -3600, 48, 47 * 3600)]
    // both waits are over
    [InlineData(-30 * 3600, 24, -50 * 3600, 48, 0)]
    public void The_join_waits_for_the_longer_of_the_leave_and_expel_delays(int leftAgo, int joinHours, int? expelledAgo, int expelHours, int expected)
    {
        using var device = new EntityClient(_server, new ClanBindings());
        var clans = device.Resolve<IClanSystem>();
        var config = (DuskwoldConfigurationGameStaticModel)device.Resolve<IGameStaticModel>().GetConfiguration()!;
        // The dates are set as offsets from the server's time, so the expected waits do not depend
        // on when the test runs.
        var now = device.Resolve<ServerTimeController>().GetServerTimestamp();
        config.clan_join_min_hours = joinHours;
        config.clan_expel_min_hours = expelHours;
        device.User.clanLeaveDate = now + leftAgo;
        // A date of 0 stands for never expelled: even with 48 hours added it lies far in the past
        // and causes no wait.
        device.User.clanExpelDate = expelledAgo is { } ago ? now + ago : 0;

        Assert.Equal(expected, clans.CalculateRemainigTimeToJoin());
        // Joining is allowed as soon as less than one second remains.
        Assert.Equal(expected < 1, clans.CanJoin());
        // While a wait lasts, the join is refused on the device: it returns false and gives its
        // own error.
        if (expected >= 1)
            Assert.Equal((null, EClanOperationError.ExitDelayNotExpired), Await(cb => Assert.False(clans.Join("CLAN_X", cb)), device.RunUntil));
    }

    [Fact]
    public void The_json_system_made_where_the_clans_are_installed_reads_members_as_the_frameworks_members()
    {
        var container = new DiContainer(log: new Log());
        // Both installers run before the JSON system is resolved, so it is built with whatever the
        // clan installer has bound.
        container.Install(new DIJsonInstaller());
        container.Install(new DiClanSystemInstaller());
        var json = container.Resolve<IJsonSystem>();

        var clan = json.DeserializeObject<ClanDynamicModel>("""{"id":"C1","leaderId":"u1","members":{"u1":{"id":"u1","nick":"ANNA","elo":7,"level":3}}}""")!;

        // IsType accepts this exact class only, so a member read as another type, even a derived
        // one, would fail here.
        var member = Assert.IsType<ClanMember>(clan.members["u1"]);
        Assert.Equal(("u1", "ANNA", 7, 3), (member.Id, member.nick, member.elo, member.level));
    }

    /// <summary>A dynamic model that carries clans under "clans", as the game's does not.</summary>
    private sealed class ClansDynamicModel : DuskwoldGameDynamicModel, IClansContainer
    {
        /// <summary>
        /// The attribute ties the reply's "clans" key to this settable property; the interface's
        /// member of that name has no setter to read into.
        /// </summary>
        [JsonProperty("clans")] public Dictionary<string, ClanDynamicModel> ClansData { get; set; } = new();

        IReadOnlyDictionary<string, ClanDynamicModel> IClansContainer.clans => ClansData;

        public IEnumerable<string> Clans => ClansData.Keys;

        /// <summary>
        /// An id that is not held gives null, not an exception.
        /// </summary>
        public ClanDynamicModel? GetClan(string id) => ClansData.GetValueOrDefault(id);
    }

    /// <summary>
    /// Builds a successful reply with one clan in its dynamic data. The ids are JSON text inserted
    /// as it stands, at the top level beside dynamicData, so a reply can list ids it carries no
    /// clan for: ["C1","C_GONE"] with only C1 described.
    /// </summary>
    private static string ClanReply(string id, string? clanIds = null)
    {
        var clan = "{\"id\":\"" + id + "\",\"name\":\"Knights\",\"leaderId\":\"u9\",\"members\":{}}";
        var ids = clanIds == null ? "" : ",\"clanIds\":" + clanIds;
        return "{\"result\":1,\"dynamicData\":{\"clans\":{\"" + id + "\":" + clan + "}}" + ids + "}";
    }

    /// <summary>A device whose clan system reads the clans its scripted replies carry.</summary>
    private static ConnectionHarness ClansHarness(ScriptedHttpHandler http, TimeProvider? clock = null) =>
        new(http, deviceClock: clock, bindings: c =>
        {
            c.Install(new DiClanSystemInstaller());
            // One instance serves both bindings below, so the clans that a reply writes through
            // the call are those the clan system reads. Classes other than these two do not
            // receive it through these bindings.
            c.Bind<ClansDynamicModel>().AsSingle();
            c.Bind<IGameDynamicModel>().To<ClansDynamicModel>().FromResolve().WhenInjectedInto<ClanSystem>();
            c.Bind<IGameDynamicModel>().To<ClansDynamicModel>().FromResolve().WhenInjectedInto<ClanCall>();
        });

    [Fact]
    public void A_complete_fetch_is_answered_from_the_cache_until_it_expires_and_a_search_leaves_it_partial()
    {
        // The replies are used in order: the first fetch, the search, the fetch after the search
        // and the fetch after the expiry. The search names C_GONE without describing it.
        var http = new ScriptedHttpHandler()
            .Reply(ClanReply("C1"))
            .Reply(ClanReply("C1", """["C1","C_GONE"]"""))
            .Reply(ClanReply("C1"))
            .Reply(ClanReply("C1"));
        // Time moves only when the test advances it, so the cache cannot expire on its own.
        var clock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeSeconds(1_780_000_000));
        using var harness = ClansHarness(http, clock);
        var clans = harness.Resolve<IClanSystem>();
        var expiry = harness.Resolve<GameSettings>().CLANS_CACHE_EXPIRATION_TIME;

        var first = Await(cb => clans.GetClan("C1", cb), f => harness.RunUntil(f));
        Assert.Equal(("Knights", EClanOperationError.None), (first.Clan?.Name, first.Error));
        // The same object comes back and the request count stays at one, so the second answer came
        // from the cache.
        Assert.Same(first.Clan, Await(cb => clans.GetClan("C1", cb), f => harness.RunUntil(f)).Clan);
        Assert.Single(http.Requests);

        // a search lists what the store holds, in reply order, and marks it partial: the next detail request calls
        IReadOnlyList<IClan>? found = null;
        clans.Find("kni", (list, _) => found = list);
        harness.RunUntil(() => found != null);
        // C_GONE is in the reply's ids but not in the store, so it is left out of the list.
        Assert.Equal(["C1"], found!.Select(c => c.Id));
        Await(cb => clans.GetClan("C1", cb), f => harness.RunUntil(f));
        // The first fetch, the search and the repeated fetch make three. That last fetch also
        // makes the entry complete again, so the next call depends on time alone.
        Assert.Equal(3, http.Requests.Count);

        // Advancing by exactly the expiration time is already enough to make the entry stale.
        clock.Advance(TimeSpan.FromSeconds(expiry));
        Await(cb => clans.GetClan("C1", cb), f => harness.RunUntil(f));
        Assert.Equal(4, http.Requests.Count);
        Assert.Contains("Clan/GetClanInfo", http.Requests[0].Url, StringComparison.Ordinal);
        // GetClan was called four times but only three of its answers needed a request; the fourth
        // request was the search. The event is therefore counted for the cached answer as well.
        Assert.Equal(4, harness.Analytics.Designs.Count(e => e.Name == "CLAN_GET_INFO" && e.Categories!.SequenceEqual(["Clan", "Operations"])));
    }

    [Fact]
    public void The_suggestions_ask_with_no_parameter_of_their_own_and_list_the_stored_clans_in_the_servers_order()
    {
        // The unknown id comes first, to show that it is skipped without ending the list.
        var http = new ScriptedHttpHandler().Reply(ClanReply("C1", """["C_GONE","C1"]"""));
        using var harness = ClansHarness(http);
        var clans = harness.Resolve<IClanSystem>();

        (IReadOnlyList<IClan>?, EClanOperationError)? answer = null;
        Assert.True(clans.FindSuggestions((list, error) => answer = (list, error)));
        harness.RunUntil(() => answer != null);

        // A successful answer carries the error value None together with the list.
        Assert.Equal(EClanOperationError.None, answer!.Value.Item2);
        Assert.Equal(["C1"], answer.Value.Item1!.Select(c => c.Id));
        var request = Assert.Single(http.Requests);
        Assert.Contains("Clan/FindSuggestions", request.Url, StringComparison.Ordinal);
        // Not even an empty search text may be sent with a request for suggestions.
        Assert.DoesNotContain("fuzzyName", request.Body, StringComparison.Ordinal);
        var design = Assert.Single(harness.Analytics.Designs, e => e.Name == "CLAN_FIND_SUGGESTIONS");
        Assert.Equal(["Clan", "Operations"], design.Categories!);
        // No parameters may appear either as null or as an empty collection.
        Assert.True(design.Parameters is null or { Count: 0 });
    }
}
