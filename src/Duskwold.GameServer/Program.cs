using System.Runtime.InteropServices;
using Duskwold.GameServer.Platform;

namespace Duskwold.GameServer;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        GameServerSettings settings;
        try
        {
            var counters = args.Contains(RuntimeCounters.Flag);
            settings = GameServerHost.LoadSettings(args.Where(a => a != RuntimeCounters.Flag).ToArray());
            if (counters)
                CallTimings.Enable();
            using var stop = new CancellationTokenSource();
            // Both a service manager's SIGTERM and Ctrl+C stop the server the same orderly way: requests finish,
            // the store closes. Taken before the server starts, so a signal that comes as soon as it says it is
            // listening (or while it starts) stops it too.
            using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            await using var host = await GameServerHost.StartAsync(settings);
            Console.WriteLine($"Duskwold game server listening on {host.BaseAddress} (calls: {host.CallAddress}, static store: {host.StaticAddress})");
            if (counters)
                new Thread(() => RuntimeCounters.Answer(Console.In, Console.Out)) { IsBackground = true, Name = "runtime counters" }.Start();
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
            return 0;

            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                stop.Cancel();
            }
        }
        catch (Exception e) when (e is InvalidOperationException or DirectoryNotFoundException or InvalidDataException or FileNotFoundException)
        {
            Console.Error.WriteLine($"Duskwold game server cannot start: {e.Message}");
            return 1;
        }
    }
}
