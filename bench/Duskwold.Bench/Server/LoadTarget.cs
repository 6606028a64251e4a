using System.Diagnostics;
using System.Globalization;
using System.Threading.Channels;
using Duskwold.GameServer.Platform;

namespace Duskwold.Bench.Server;

/// <summary>
/// A server under load in a process of its own (the game server or the bare endpoint), started with
/// <see cref="RuntimeCounters.Flag"/> so it tells its own allocations and collections; its CPU time is read from
/// outside.
/// </summary>
public sealed class LoadTarget : IDisposable
{
    private const string Listening = "listening on ";

    private readonly Process _process;
    private readonly Channel<string> _counters = Channel.CreateUnbounded<string>();

    private LoadTarget(Process process) => _process = process;

    /// <summary>The address the server printed.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Starts <c>dotnet <paramref name="assembly"/> <paramref name="arguments"/></c> and waits until it listens.</summary>
    public static async Task<LoadTarget> StartAsync(string assembly, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[assembly, .. arguments, RuntimeCounters.Flag])
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var target = new LoadTarget(Process.Start(start) ?? throw new InvalidOperationException("The process did not start: " + assembly));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await target._process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            var at = line.IndexOf(Listening, StringComparison.Ordinal);
            if (at < 0)
                continue;
            target.Address = new Uri(line[(at + Listening.Length)..].Split(' ')[0]);
            _ = target.ReadOutputAsync();
            _ = target._process.StandardError.ReadToEndAsync(CancellationToken.None);
            return target;
        }
        throw new InvalidOperationException("The process exited before listening: " + await target._process.StandardError.ReadToEndAsync(CancellationToken.None));
    }

    /// <summary>The process's CPU time so far, as the system counts it.</summary>
    public TimeSpan CpuTime()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }

    /// <summary>Asks the process for its runtime counters.</summary>
    public async Task<Counters> CountersAsync()
    {
        await _process.StandardInput.WriteLineAsync();
        await _process.StandardInput.FlushAsync();
        return Counters.Parse(await _counters.Reader.ReadAsync());
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private async Task ReadOutputAsync()
    {
        while (await _process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(RuntimeCounters.Prefix, StringComparison.Ordinal))
                _counters.Writer.TryWrite(line);
            else
                Console.WriteLine("[server] " + line);
        }
    }

    /// <summary>What <see cref="RuntimeCounters.Line"/> tells: bytes allocated, collections by generation, their pause.</summary>
    /// <remarks>The difference of two keeps the later one's last young collection (promoted bytes and pause).</remarks>
    /// <remarks>The bare endpoint has no store writer; its writer figures stay 0.</remarks>
    /// <remarks><see cref="Calls"/> are the calls' stages since the previous ask (see <c>CallTimings.Drain</c>).</remarks>
    public readonly record struct Counters(long Allocated, int Gen0, int Gen1, int Gen2, long PauseMicroseconds, long Promoted, long LastPauseMicroseconds,
        long WriterMicroseconds, long Written, long Batches, IReadOnlyDictionary<string, long> Calls)
    {
        public static Counters Parse(string line)
        {
            var values = line.Split(' ').Skip(1).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => long.Parse(pair[1], CultureInfo.InvariantCulture));
            return new Counters(values["allocated"], (int)values["gen0"], (int)values["gen1"], (int)values["gen2"], values["pause_us"], values["promoted"], values["last_pause_us"],
                values["writer_us"], values["written"], values["batches"], values);
        }

        public static Counters operator -(Counters after, Counters before) =>
            new(after.Allocated - before.Allocated, after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2,
                after.PauseMicroseconds - before.PauseMicroseconds, after.Promoted, after.LastPauseMicroseconds,
                after.WriterMicroseconds - before.WriterMicroseconds, after.Written - before.Written, after.Batches - before.Batches, after.Calls);
    }
}
