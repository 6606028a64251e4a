using System.Runtime.InteropServices;
using Duskwold.GameServer.Platform;
using Microsoft.AspNetCore.Hosting;

namespace Duskwold.GameServer;

/// <summary>
/// The standalone server. Exit codes: 0 after a stop signal, 1 when it cannot start (the message says what failed:
/// the settings, the bundle, the database, the address), 2 for a command line it does not take; "--help" prints the
/// usage and exits with 0.
/// </summary>
public static class Program
{
    private const string Usage = """
        usage: Duskwold.GameServer [options]
          --port N            the port to listen on (0: a free one)
          --db FILE           the database file
          --host ADDRESS      the address to listen on (default 127.0.0.1)
          --bundle FOLDER     the game-data bundle
          --seed N            seed of the server's random source
          --runtime-counters  answer runtime counters on standard input (load runs)
          --help              print this and exit
        """;

    public static async Task<int> Main(string[] args)
    {
        var counters = args.Contains(RuntimeCounters.Flag);
        var options = args.Where(a => a != RuntimeCounters.Flag).ToArray();
        if (options.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (GameServerHost.BadOption(options) is { } bad)
        {
            Console.Error.WriteLine(bad);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (counters)
            CallTimings.Enable();
        RunSocketsInline();
        using var stop = new CancellationTokenSource();
        // Both a service manager's SIGTERM and Ctrl+C stop the server the same orderly way: requests finish, the
        // store closes. Taken before the server starts, so a signal that comes as soon as it says it is listening (or
        // while it starts) stops it too.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        GameServerHost host;
        try
        {
            host = await GameServerHost.StartAsync(GameServerHost.LoadSettings(options),
                builder => builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true)); // see RunSocketsInline
        }
        catch (Exception e)
        {
            // What a start can meet (a setting, the bundle, the database, the address) says itself in its message;
            // anything else is told with its stack, but as plainly ends the start.
            var expected = e is ServerStartException or InvalidOperationException or IOException or InvalidDataException;
            Console.Error.WriteLine($"Duskwold game server cannot start: {(expected ? e.Message : e.ToString())}");
            return 1;
        }
        await using (host)
        {
            // Said in the same line, the first, so that nobody who starts the server misses it: the login is by a
            // player's id alone.
            var beyond = host.Settings.ListensOnLoopbackOnly ? ""
                : "; it listens beyond this machine's loopback, so other machines can reach it, and a player's id is all its login asks";
            Console.WriteLine($"Duskwold game server listening on {host.BaseAddress} (calls: {host.CallAddress}, static store: {host.StaticAddress}){beyond}");
            if (counters)
                new Thread(() => RuntimeCounters.Answer(Console.In, Console.Out)) { IsBackground = true, Name = "runtime counters" }.Start();
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        return 0;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>
    /// A call is answered on the thread its socket became readable on, from the request to the reply sent (with
    /// Kestrel's inline scheduling, set where the host is started), instead of being handed from the socket's event
    /// thread to the thread pool, from there to Kestrel's own queue and back for the reply. Each hand-over woke a
    /// thread that then spun before it slept again: a lone player's call cost some twenty context switches and thirty
    /// yields of the processor, about two fifths of its CPU. The event threads are then one per core (the runtime's
    /// own choice when it completes inline), so a call that waits for the store holds up only the few connections
    /// that share its thread, and a call that queues behind another's commit still goes on in the thread pool. The
    /// socket layer takes this from the environment only, read at its first use; a value set outside is kept, so it
    /// can be compared. The App's embedded server shares its process with the game's own client and keeps the
    /// defaults.
    /// </summary>
    private static void RunSocketsInline()
    {
        const string inline = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";
        if (Environment.GetEnvironmentVariable(inline) is null)
            Environment.SetEnvironmentVariable(inline, "1");
    }
}
