/*
 * Runs a game server for tests over a real socket. StartAsync is the only way to get one, and it
 * names the database with a new GUID so that servers running side by side share no data. The owner
 * must await DisposeAsync, which stops the server before deleting its files.
 */
using Duskwold.TestSupport;

namespace Duskwold.Tests.Server;

/// <summary>The real local game server on a free loopback port, with its own database file.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private readonly string _database;
    private readonly TestServer _server;

    private LocalGameServer(string database, TestServer server)
    {
        _database = database;
        _server = server;
    }

    public Uri BaseAddress => _server.BaseAddress;

    public static async Task<LocalGameServer> StartAsync()
    {
        var database = Path.Combine(Path.GetTempPath(), "duskwold-server-" + Guid.NewGuid().ToString("N") + ".db");
        var server = await TestServer.StartAsync(settings =>
        {
            TestServer.UseShippedKeys(settings);
            settings.DatabasePath = database;
        }, overSocket: true);
        return new LocalGameServer(database, server);
    }

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        // Pooled SQLite connections can keep the file open after the server has stopped, which can
        // make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The wildcard also catches side files that SQLite puts next to the database, such as
        // -wal.
        foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(_database) + "*"))
            File.Delete(file);
    }
}
