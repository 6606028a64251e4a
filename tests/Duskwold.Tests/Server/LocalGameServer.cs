using Duskwold.GameServer;

namespace Duskwold.Tests.Server;

/// <summary>The real local game server on a free loopback port, with its own database file.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private readonly string _database;

    private LocalGameServer(string database, GameServerHost host)
    {
        _database = database;
        Host = host;
    }

    public GameServerHost Host { get; }

    public static async Task<LocalGameServer> StartAsync()
    {
        var database = Path.Combine(Path.GetTempPath(), "duskwold-server-" + Guid.NewGuid().ToString("N") + ".db");
        var host = await GameServerHost.StartAsync(new GameServerSettings
        {
            DatabasePath = database,
            SigningKey = "dskw-local-sign-3f9a71c2e8b04d56",
            CryptoKey = "RHVza3dvbGRMb2NhbENhbGxLZXktMjAyNiE/Kj0jJSY=",
            CryptoIV = "RHVza3dvbGRMb2NhbElWMQ==",
            RandomSeed = 7,
        });
        return new LocalGameServer(database, host);
    }

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(_database) + "*"))
            File.Delete(file);
    }
}
