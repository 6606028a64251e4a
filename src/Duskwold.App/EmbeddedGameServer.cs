using Duskwold.GameServer;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Duskwold.App;

/// <summary>
/// The game server started inside the program on a free loopback port, with its database in the data folder,
/// unless "--server URL" names another one. Bound into the app-wide context so the server connection finds it.
/// </summary>
public sealed class EmbeddedGameServer
{
    public const string DatabaseFile = "server.db";

    /// <summary>The running server (null until the start task ran).</summary>
    public GameServerHost? Host { get; private set; }

    /// <summary>Adds the start and stop tasks when the options ask for the embedded server.</summary>
    public static void AddTo(GameApp app)
    {
        if (app.Options.ServerUrl is not null)
            return;
        var server = new EmbeddedGameServer();
        app.StartTasks.Add(server.StartAsync);
        app.StopTasks.Add(_ => server.StopAsync());
    }

    private async Task StartAsync(GameApp app)
    {
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = "127.0.0.1";
        settings.Port = 0;
        settings.DatabasePath = app.DataFolder!.GetFilePath(DatabaseFile);
        if (app.Options.Seed is { } seed)
            settings.RandomSeed = unchecked((int)seed);
        // The game's own log is the console here; the server adds only its warnings and errors to it.
        Host = await GameServerHost.StartAsync(settings, builder =>
        {
            builder.Configuration.AddInMemoryCollection([new("Logging:LogLevel:Default", "Warning")]);
            builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
        });
        app.Loop!.ProjectContainer.BindInstance(this);
        app.Loop.Log.Info($"#App# embedded game server at {Host.BaseAddress}");
    }

    private async Task StopAsync()
    {
        if (Host is not null)
            await Host.DisposeAsync();
        Host = null;
    }
}
