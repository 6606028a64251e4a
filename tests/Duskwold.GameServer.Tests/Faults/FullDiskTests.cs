/*
 * Runs the server on a FullDiskStore, a wrapper round the SQLite store whose Full flag the tests
 * switch, and compares what reading and writing calls answer. The theory takes its routes from
 * Reads and pairs each with a save that must be refused. A second test follows the log through one
 * full spell and its end. The last holds Reads to the routes the server itself marks ReadsOnly, so
 * marking another route that way means adding it here too. Players register before Full is set,
 * because registering writes.
 */
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>A disk that is full: nothing can be written, so calls that write answer 13, which the device tries again
/// later, and those that only read go on; the log says so once, not with a stack a call.</summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has a folder, and a full.db,
    /// of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-full-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Every route that only reads, with parameters it answers and the code it answers.</summary>
    public static TheoryData<string, object?, int> Reads
    {
        get
        {
            // The property below builds a new table on each read, so the clan rows added here do
            // not pile up from one read to the next.
            var reads = ReadsBesideTheClans;
            foreach (var route in Duskwold.GameServer.Routes.ClanRoutes.Names)
                reads.Add(route, new { clanId = "CLAN_X" }, ErrorCodes.NotImplemented);
            return reads;
        }
    }

    /// <summary>
    /// Some rows expect a refusal, such as CheckLink with an unknown account. They count as
    /// answered because the code is the route's own and not the maintenance code a failed write
    /// gives.
    /// </summary>
    private static TheoryData<string, object?, int> ReadsBesideTheClans => new()
    {
        { "/Save/LoadData", new { data_name = "Save" }, ErrorCodes.ResultOK },
        { "GameData/Refresh", null, ErrorCodes.ResultOK },
        { "/InBox/Refresh", null, ErrorCodes.InBoxOk },
        { "/Quests/Refresh", null, ErrorCodes.ResultOK },
        { "Sales/Refresh", null, ErrorCodes.ResultOK },
        { "IncrementalSales/Refresh", null, ErrorCodes.ResultOK },
        { "RotatingEvents/Refresh", null, ErrorCodes.ResultOK },
        { "/User/RefreshRanking", null, ErrorCodes.ResultOK },
        { "/ChatService/GetHistory", new { channel = "world" }, ErrorCodes.ResultOK },
        { "User/CheckLink", new { id = "no-such-account" }, ErrorCodes.SocialNetworkLinkDoesNotExist },
        { "/Friends/Inspect", new { id = "no-such-player" }, ErrorCodes.FriendsNotFriends },
        { "/Exchange/Refresh", new { id = "" }, ErrorCodes.ResultOK },
        { "CombatLog/RefreshData", new { id_user = "another-player", time = 0 }, ErrorCodes.BadParameters },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public async Task A_call_that_only_reads_answers_while_nothing_can_be_written_and_writes_recover_after(string route, object? parameters, int code)
    {
        using var store = new FullDiskStore(new SqliteGameStore(Path.Combine(_folder, "full.db")));
        await using var server = await TestServer.StartAsync(configure: builder => builder.Services.AddSingleton<IGameStore>(store));
        var (_, session) = await server.RegisterAsync();
        var save = new { data_name = "Save", body = """{"version":1,"timestamp":1}""", data_time = TestServer.Start };
        // The save is accepted once before the disk fills, so the later refusal of the same save
        // can only come from the full disk and not from its contents.
        TestServer.AssertOk(await server.CallAsync("/Save/SaveData", save, session));

        store.Full = true;
        var read = await server.CallAsync(route, parameters, session);
        var write = await server.CallAsync("/Save/SaveData", save, session);
        store.Full = false;

        Assert.Equal(code, (int?)read["errorCode"]);
        // The result is 1 for the two success codes and 2 for any other, so a row of Reads needs
        // to name only its code.
        Assert.Equal(code == ErrorCodes.ResultOK || code == ErrorCodes.InBoxOk ? 1 : 2, (int?)read["result"]);
        TestServer.AssertRefused(write, ErrorCodes.ServerUnderMaintenance);
        // The refused save goes through unchanged once there is room, with the same session and no
        // restart.
        TestServer.AssertOk(await server.CallAsync("/Save/SaveData", save, session));
    }

    [Fact]
    public async Task The_full_disk_is_said_once_and_its_end_once_without_a_stack()
    {
        var log = new LogLines("Duskwold.");
        using var store = new FullDiskStore(new SqliteGameStore(Path.Combine(_folder, "full.db")));
        await using var server = await TestServer.StartAsync(configure: builder =>
        {
            builder.Services.AddSingleton<IGameStore>(store);
            builder.Logging.AddProvider(log);
        });
        var (_, session) = await server.RegisterAsync();
        var gems = new { currency = "gems", amount = 1 };

        store.Full = true;
        var refused = new List<JObject>();
        for (var i = 0; i < 5; i++)
            refused.Add(await server.CallAsync("/User/AddPremium", gems, session));
        // Registering carries no session but writes too, so it must get the same answer as the
        // five grants before it.
        refused.Add(await server.CallAsync("User/Register", new { device = "box" }));
        store.Full = false;
        // The first write that succeeds ends the full spell and logs its end; the second shows
        // that the end is not logged again.
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", gems, session));
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", gems, session));

        Assert.All(refused, reply => TestServer.AssertRefused(reply, ErrorCodes.ServerUnderMaintenance));
        // The whole log is compared: six refused calls and two accepted ones leave exactly these
        // two lines, so a line per call or a logged stack would fail here.
        Assert.Equal([
            "the disk is full: nothing can be written to :memory:; calls that write are answered 13 (try again later) until one succeeds, calls that only read go on",
            "the disk has room again: calls write as before"], log.Lines);
    }

    [Fact]
    public async Task The_routes_that_only_read_are_those_the_full_disk_is_tried_with()
    {
        await using var server = await TestServer.StartAsync();
        var routes = server.Services.GetRequiredService<RouteTable>();
        // Normalise brings the paths, written here with and without a leading slash, to the form
        // of the table's names. Both sides are sorted and compared in full, so a missing, surplus
        // or repeated route fails.
        Assert.Equal(Reads.Select(row => RouteTable.Normalise((string)row[0])).Order(StringComparer.Ordinal),
            routes.Names.Where(name => routes.TryGet(name, out var found) && found.ReadsOnly).Order(StringComparer.Ordinal));
    }
}
