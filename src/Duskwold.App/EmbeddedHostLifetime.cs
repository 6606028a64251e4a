using Microsoft.Extensions.Hosting;

namespace Duskwold.App;

/// <summary>
/// The embedded server's host lifetime: it takes no signals. The web host's own lifetime would catch SIGINT and
/// SIGTERM and stop the server under the running game; the game handles them and stops the server last.
/// </summary>
public sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
