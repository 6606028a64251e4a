using System.Net;
using System.Net.Sockets;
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

    [Fact]
    public void A_server_url_leaves_the_embedded_server_out()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, Frames = 1, DataPath = _data, ServerUrl = new Uri("http://127.0.0.1:1/") }, new StringWriter(), new StringWriter());
        Assert.Equal(0, app.Run());
        Assert.False(File.Exists(Path.Combine(_data, EmbeddedGameServer.DatabaseFile)));
    }
}
