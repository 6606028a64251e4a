/*
 * Starts the server inside the test process through GameServerHost, without the usual test
 * wrapper, and talks to it over real HTTP. One test checks the address, configuration, logging,
 * signed calls and body limit in both host shapes. The other checks that the port is closed on the
 * machine's other addresses.
 */
using System.Net;
using Duskwold.GameServer.Platform;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class LoopbackHostTests
{
    /// <param name="embedded">The web host of a server inside the game, with only what the server uses.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_server_starts_in_process_on_a_free_loopback_port_and_answers_calls(bool embedded)
    {
        var settings = TestServer.DefaultSettings();
        settings.MaxBodyBytes = 4096;
        // A fixed time no real clock would give, so finding it in a reply shows that the server
        // uses this clock.
        var clock = new ManualClock(123_456);
        await using var host = await GameServerHost.StartAsync(settings, builder => builder.Services.AddSingleton<IServerClock>(clock), embedded: embedded);
        Assert.Equal(IPAddress.Loopback.ToString(), host.BaseAddress.Host);
        // Port 0 only asks for a free port, so the host has to report the one it was given.
        Assert.NotEqual(0, host.BaseAddress.Port);
        // Either shape reads the log levels of appsettings.json and writes its log to the console.
        Assert.Equal("Warning", host.Services.GetRequiredService<IConfiguration>()["Logging:LogLevel:Microsoft.AspNetCore"]);
        Assert.Contains(host.Services.GetServices<ILoggerProvider>(), provider => provider is ConsoleLoggerProvider);

        using var http = new HttpClient { BaseAddress = host.CallAddress };
        const string json = """{"voice":"ping","protocol_version":2}""";
        // The signature covers the exact text, so the same string must be both signed and sent;
        // building the JSON twice could break the match.
        using var form = new FormUrlEncodedContent([new("data", json), new("data2", new CallSecuritySigner(TestServer.SigningKey).Sign(json))]);
        var reply = JObject.Parse(await (await http.PostAsync("echo", form)).Content.ReadAsStringAsync());
        Assert.Equal("ping", (string?)reply["message"]);
        const string register = """{"device":"box","protocol_version":2}""";
        using var registerForm = new FormUrlEncodedContent([new("data", register), new("data2", new CallSecuritySigner(TestServer.SigningKey).Sign(register))]);
        // Registering answers the server's time, which must be the manual clock's.
        Assert.Equal(123_456, (long?)JObject.Parse(await (await http.PostAsync("User/Register", registerForm)).Content.ReadAsStringAsync())["time_reference"]);

        // A chunked body gives no length up front: Kestrel's own limit stops it, and the answer is still the envelope.
        using var big = new StreamContent(new MemoryStream(new byte[64 * 1024]));
        var request = new HttpRequestMessage(HttpMethod.Post, "echo") { Content = big };
        // The body is 64 KiB against a limit of 4096 bytes. Without chunking the client could
        // announce the length, and the server could refuse it before reading.
        request.Headers.TransferEncodingChunked = true;
        var refused = await http.SendAsync(request);
        var text = await refused.Content.ReadAsStringAsync();
        // The refusal travels in the errorCode of the JSON, while the HTTP status stays OK.
        Assert.Equal(HttpStatusCode.OK, refused.StatusCode);
        Assert.Equal(ErrorCodes.BadParameters, (int?)JObject.Parse(text)["errorCode"]);
    }

    [Fact]
    public async Task The_server_cannot_be_reached_on_the_machines_other_addresses()
    {
        await using var host = await GameServerHost.StartAsync(TestServer.DefaultSettings());
        // Gathers the machine's IPv4 addresses apart from loopback. On a machine that has none,
        // the loop below does nothing and the test passes.
        var others = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(n => n.GetIPProperties().UnicastAddresses)
            .Select(a => a.Address)
            .Where(a => a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && !IPAddress.IsLoopback(a))
            .ToList();
        foreach (var address in others)
        {
            using var probe = new System.Net.Sockets.TcpClient();
            // The host is still listening on this port on loopback, so a failed connection speaks
            // for the address and not for a stopped server.
            Assert.ThrowsAny<System.Net.Sockets.SocketException>(() => probe.Connect(address, host.BaseAddress.Port));
        }
    }
}
