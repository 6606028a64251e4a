/*
 * Stores device saves on the server and reads them back, through the load route and at the static
 * path where a copy is published. A save body is JSON, deflated and then Base64 encoded; Compress
 * builds it the same way for each test that needs a good one. The refusal tests store a good copy
 * first and load it at the end, so they show that a rejected upload left it untouched.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Tests;

public class SaveTests
{
    /// <summary>
    /// Produces a raw deflate stream, without a zlib or gzip header, as Base64 text.
    /// </summary>
    private static string Compress(string json)
    {
        using var output = new MemoryStream();
        // The inner block must close before the bytes are read, since disposing the deflater
        // writes its last block; leaveOpen keeps the memory stream usable after that.
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(output.ToArray());
    }

    [Fact]
    public async Task A_saved_copy_loads_back_and_is_published_at_the_static_store_path()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var body = Compress("""{"timestamp":1799999990,"version":9,"cities":{"$type":"x","$values":[]}}""");
        TestServer.AssertOk(await server.CallAsync("/Save/SaveData", new { data_time = "1799999990", data_name = "Save", body }, session));

        var loaded = await server.CallAsync("/Save/LoadData", new { data_name = "Save" }, session);
        // The body comes back exactly as sent, not decoded and compressed again.
        Assert.Equal(body, (string?)loaded["body"]);
        // The directories are the first one, two, three and four characters after the "index"
        // prefix. An id of index12345 would give 1/12/123/1234/index12345/Save.
        var tail = id["index".Length..];
        var path = $"/static/index/user_data/{tail[..1]}/{tail[..2]}/{tail[..3]}/{tail[..4]}/{id}/Save";
        Assert.Equal(body, await server.Http.GetStringAsync(path));
        // Logs in again because the save time is read from the player record, where it must equal
        // the data_time sent with the save.
        var login = await server.CallAsync("User/Login", new { id_user = id });
        Assert.Equal(1799999990, (long?)login["player"]!["data_save_time"]);
    }

    [Theory]
    [InlineData("../x", "{\"a\":1}")]
    [InlineData("a/b", "{\"a\":1}")]
    [InlineData("Save", "")]
    [InlineData("Save", "not base64 at all")]
    [InlineData("Save", "AAAA")]
    [InlineData("Save", "{}")]
    [InlineData("Save", "{\"a\":1}")]
    [InlineData("Save", "{\"timestamp\":6,\"version\":9}}}}")]
    [InlineData("Save", "{\"timestamp\":6,\"version\":9}{\"timestamp\":7,\"version\":9}")]
    [InlineData("Save", "{\"timestamp\":6,\"version\":9} // and more")]
    [InlineData("Save", "{\"timestamp\":6}")]
    [InlineData("Save", "{\"version\":9}")]
    [InlineData("Save", "{\"timestamp\":\"6\",\"version\":9}")]
    [InlineData("Save", "{\"timestamp\":6,\"version\":null}")]
    public async Task A_bad_name_or_body_is_refused_and_keeps_the_good_copy(string dataName, string body)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var good = Compress("""{"timestamp":5,"version":9}""");
        // This copy goes in first, so that the load at the end can tell a refusal from an
        // overwrite.
        await server.CallAsync("/Save/SaveData", new { data_time = "5", data_name = "Save", body = good }, session);
        // The time 6 is later than the stored 5, so the upload is not an older save than the one
        // it would replace.
        TestServer.AssertRefused(await server.CallAsync("/Save/SaveData", new { data_time = "6", data_name = dataName, body }, session), ErrorCodes.BadParameters);
        Assert.Equal(good, (string?)(await server.CallAsync("/Save/LoadData", new { data_name = "Save" }, session))["body"]);
    }

    /// <summary>
    /// Sends one save time from the future and then one from the distant past, and reads the result
    /// from the login.
    /// </summary>
    [Fact]
    public async Task The_save_time_never_runs_ahead_of_the_server_or_backwards()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var body = Compress("{\"timestamp\":1,\"version\":9}");
        // A time 9,999 seconds ahead of the server clock is cut down to the clock's own time.
        await server.CallAsync("/Save/SaveData", new { data_time = (TestServer.Start + 9999).ToString(), data_name = "Save", body }, session);
        await server.CallAsync("/Save/SaveData", new { data_time = "3", data_name = "Save", body }, session);
        // The later upload with time 3 does not lower the value, so it stays at the server's start
        // time.
        Assert.Equal(TestServer.Start, (long?)(await server.CallAsync("User/Login", new { id_user = id }))["player"]!["data_save_time"]);
    }

    [Fact]
    public async Task A_load_without_a_copy_is_refused_and_the_store_answers_404()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("/Save/LoadData", new { data_name = "Save" }, session), ErrorCodes.BadParameters);
        var tail = id["index".Length..];
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync($"/static/index/user_data/{tail[..1]}/{tail[..2]}/{tail[..3]}/{tail[..4]}/{id}/Save")).StatusCode);
        // Directories that do not match the id give 404 as well.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync($"/static/index/user_data/9/99/999/9999/{id}/Save")).StatusCode);
    }

    /// <summary>A deflated document followed by more bytes, inside the Base64 or after it: the copy would hold
    /// something no device sent as its save.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5000)]
    public async Task A_deflated_document_with_bytes_after_its_stream_is_refused(int garbage)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // text that does not shrink much, so the stream spans several of the inflater's reads
        var noise = new byte[12_000];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(noise);
        // Hex turns 12,000 bytes into 24,000 characters of four random bits each, so deflate can
        // save only about half.
        var document = "{\"timestamp\":5,\"version\":9,\"dig\":\"" + Convert.ToHexString(noise) + "\"}";
        var good = Compress(document);
        var deflated = Convert.FromBase64String(good);
        // Adds the extra bytes to the decoded data and encodes the whole again, so the Base64
        // itself is valid and only the deflate stream is followed by something.
        var padded = Convert.ToBase64String([.. deflated, .. Enumerable.Repeat((byte)0x41, garbage)]);

        // Accepting the unpadded document first shows that its size and content are not what gets
        // the padded ones refused.
        TestServer.AssertOk(await server.CallAsync("/Save/SaveData", new { data_time = "5", data_name = "Save", body = good }, session));
        TestServer.AssertRefused(await server.CallAsync("/Save/SaveData", new { data_time = "6", data_name = "Save", body = padded }, session), ErrorCodes.BadParameters);
        // Here the extra is put after the finished Base64 text. AAAA stands for three zero bytes,
        // and if the text already ends in padding, it also leaves that padding in the middle.
        TestServer.AssertRefused(await server.CallAsync("/Save/SaveData", new { data_time = "6", data_name = "Save", body = good + "AAAA" }, session), ErrorCodes.BadParameters);
        Assert.Equal(good, (string?)(await server.CallAsync("/Save/LoadData", new { data_name = "Save" }, session))["body"]);
    }
}
