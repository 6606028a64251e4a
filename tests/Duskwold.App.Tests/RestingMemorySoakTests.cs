using System.Globalization;

namespace Duskwold.App.Tests;

/// <summary>
/// The headless App left at rest in its first village for a long while (four hours unless DUSKWOLD_RSS_SOAK_MINUTES
/// says otherwise), its resident memory read from /proc each minute with what makes it up: its last reading within
/// 10 % of the highest of the first ten minutes (a quarter of a shorter run). Runs on request only
/// (DUSKWOLD_RSS_SOAK_MINUTES set), as it takes hours; prints a line a minute.
/// </summary>
public sealed class RestingMemorySoakTests : IDisposable
{
    private const string MinutesVariable = "DUSKWOLD_RSS_SOAK_MINUTES";

    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-soak-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public sealed class SoakFactAttribute : FactAttribute
    {
        public SoakFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(MinutesVariable)))
                Skip = $"a soak of hours, run on request ({MinutesVariable}=240)";
        }
    }

    [SoakFact]
    public void The_headless_App_at_rest_holds_its_resident_memory_within_a_tenth_of_its_first_ten_minutes()
    {
        var minutes = int.Parse(Environment.GetEnvironmentVariable(MinutesVariable)!, CultureInfo.InvariantCulture);
        var baseline = Math.Min(10, Math.Max(1, minutes / 4));
        // paced in real time, so the game's clocks, timers and server calls run as a player's resting game has them
        using var app = new AppProcess("--headless", "--data", _data, "--frames", (minutes * 60 * 60 + 3600).ToString(CultureInfo.InvariantCulture));
        Assert.True(app.WaitForLine("#Game# Play started.", 300), app.Output);
        var readings = new List<Reading>();
        for (var minute = 1; minute <= minutes; minute++)
        {
            Thread.Sleep(TimeSpan.FromMinutes(1));
            var reading = Reading.Of(app.Id);
            readings.Add(reading);
            Console.WriteLine($"minute {minute}: {reading}");
        }
        var firstTen = readings.Take(baseline).Max(r => r.ResidentKb);
        var last = readings[^1];
        Assert.True(last.ResidentKb <= firstTen * 1.10,
            $"resident memory {last.ResidentKb / 1024} MB after {minutes} minutes, over a tenth above the {firstTen / 1024} MB of the first {baseline}:\n"
            + string.Join("\n", readings.Select((r, i) => $"  {i + 1}: {r}")));
    }

    /// <summary>The resident memory and its parts: anonymous (the heaps, native allocations, thread stacks) and file
    /// pages (the program's images and the database), and the threads.</summary>
    private sealed record Reading(long ResidentKb, long AnonymousKb, long FileKb, int Threads)
    {
        public static Reading Of(int pid)
        {
            var status = File.ReadAllLines($"/proc/{pid}/status").Select(line => line.Split(':', 2)).Where(p => p.Length == 2)
                .ToDictionary(p => p[0], p => p[1].Trim());
            long Kb(string key) => status.TryGetValue(key, out var value) ? long.Parse(value.Split(' ')[0], CultureInfo.InvariantCulture) : 0;
            return new Reading(Kb("VmRSS"), Kb("RssAnon"), Kb("RssFile"), (int)Kb("Threads"));
        }

        public override string ToString() => $"RSS {ResidentKb / 1024.0:0.0} MB (anonymous {AnonymousKb / 1024.0:0.0}, files {FileKb / 1024.0:0.0}), {Threads} threads";
    }
}
