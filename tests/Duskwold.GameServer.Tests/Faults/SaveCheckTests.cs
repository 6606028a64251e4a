/*
 * Sends save bodies that cannot be accepted and checks that the refusal comes without a single
 * store transaction. The server is given a counting store in place of its own, so the count before
 * and after the call can be compared. A good body sent last, in the same session, shows that the
 * refusals were due to the body alone.
 */
using System.IO.Compression;
using System.Text;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Tests.Faults;

public class SaveCheckTests
{
    private static string Deflated(string text)
    {
        using var output = new MemoryStream();
        // The deflate stream must be closed before the bytes are taken, as closing it writes the
        // last block. ToArray still works on the memory stream that this closes too.
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(output.ToArray());
    }

    public static TheoryData<string, string> Bodies => new()
    {
        { "inflates past the limit", Deflated("{\"a\":\"" + new string(' ', 70_000) + "\"}") },
        { "is not a document", Deflated("[1, 2, 3]") },
        { "is not deflate", "bm90IGRlZmxhdGU=" },
    };

    /// <summary>The body is inflated and parsed before the call reaches the store, so a heavy body never holds it up.</summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_bad_body_is_refused_without_touching_the_store(string _, string body)
    {
        var store = new CountingStore(new SqliteGameStore(":memory:"));
        await using var server = await TestServer.StartAsync(s => s.MaxSaveBytes = 64 * 1024, builder => builder.Services.AddSingleton<IGameStore>(store));
        var (_, session) = await server.RegisterAsync();
        var before = store.Transactions;
        // Guards the comparison below: if the server used another store, the count would stay 0
        // and the test would pass without proving anything.
        Assert.True(before > 0, "the test's store is the server's");

        var reply = await server.CallAsync("/Save/SaveData", new { data_name = "Save", body, data_time = TestServer.Start }, session);

        TestServer.AssertRefused(reply, ErrorCodes.BadParameters);
        Assert.Equal(before, store.Transactions);
        TestServer.AssertOk(await server.CallAsync("/Save/SaveData", new { data_name = "Save", body = Deflated("{\"timestamp\":1,\"version\":9}"), data_time = TestServer.Start }, session));
    }
}
