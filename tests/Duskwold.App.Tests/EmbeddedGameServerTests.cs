using Duskwold.TestSupport;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Duskwold.App.Tests;

public sealed class EmbeddedGameServerTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-app-server-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_app_runs_its_own_server_on_loopback_with_the_database_in_the_data_folder()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, Frames = 2, DataPath = _data }, new StringWriter(), new StringWriter());
        Uri? address = null;
        app.StartTasks.Add(async a =>
        {
            var server = a.Loop!.ProjectContainer.Resolve<EmbeddedGameServer>();
            // The server starts beside the engine: its address is known at once, the host once it listens.
            var host = await server.Started!;
            address = server.BaseAddress;
            Assert.Equal(address, host.BaseAddress);
            using var http = new HttpClient();
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(host.GeoIpAddress)).StatusCode);
            // The game's console is the App's log: the web host's own chatter stays out of it.
            var lifetime = host.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Microsoft.Hosting.Lifetime");
            Assert.Equal((false, true), (lifetime.IsEnabled(LogLevel.Information), lifetime.IsEnabled(LogLevel.Warning)));
        });

        Assert.Equal(0, app.Run());
        Assert.Equal(IPAddress.Loopback.ToString(), address!.Host);
        Assert.True(File.Exists(Path.Combine(_data, EmbeddedGameServer.DatabaseFile)));
        using var probe = new TcpClient();
        Assert.ThrowsAny<SocketException>(() => probe.Connect(IPAddress.Loopback, address.Port));
    }

    /// <summary>The port is found free as the program is put together and bound a moment later; another program, or an
    /// outgoing connection of this machine, may take it meanwhile. The player still gets in.</summary>
    [Fact]
    public async Task A_port_taken_before_the_server_listens_gives_way_to_another_and_the_player_gets_in()
    {
        const string registered = "#Login# Registered a new player.";
        var output = new StringWriter();
        var app = AppComposition.Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = _data }, output, output);
        // the port the program found free for its server, taken by another listener before the server binds it
        var server = app.StartTasks.Select(t => t.Target).OfType<EmbeddedGameServer>().Single();
        var planned = await (Task<int>)typeof(EmbeddedGameServer).GetField("_port", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(server)!;
        using var taken = new TcpListener(IPAddress.Loopback, planned);
        taken.Start();

        var loop = app.Start();
        try
        {
            FrameWait.RunUntil(loop, () => output.ToString().Contains(registered, StringComparison.Ordinal), 6000);
        }
        finally
        {
            app.Stop();
        }

        var host = await server.Started!;
        Assert.Equal(planned, server.BaseAddress!.Port);
        Assert.NotEqual(planned, host.BaseAddress.Port);
        Assert.Contains($"#App# port {planned} was taken before the embedded game server listened; it listens at {host.BaseAddress}", output.ToString(), StringComparison.Ordinal);
        Assert.Contains(registered, output.ToString(), StringComparison.Ordinal);
        // its own start only: a task of another test's game that fails unobserved is logged by every game of the process
        Assert.DoesNotContain("the embedded game server could not start", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_url_leaves_the_embedded_server_out()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, Frames = 1, DataPath = _data, ServerUrl = new Uri("http://127.0.0.1:1/") }, new StringWriter(), new StringWriter());
        Assert.Equal(0, app.Run());
        Assert.False(File.Exists(Path.Combine(_data, EmbeddedGameServer.DatabaseFile)));
    }
}
