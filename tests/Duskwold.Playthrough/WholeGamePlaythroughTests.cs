using System.Diagnostics;
using Xunit.Abstractions;

namespace Duskwold.Playthrough;

/// <summary>The whole game from a new player, headless against the in-process server, one step after another on one
/// device, heard by a recording device.</summary>
public sealed class WholeGamePlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void A_new_player_plays_the_first_days_along_the_tutorials_by_input()
    {
        var sound = new SoundJourney();
        using var player = new VillagePlayer { Audio = sound.Device };
        var run = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        foreach (var step in WholeGameScript.Steps)
        {
            var started = run.Elapsed;
            sound.Begin(step.Name);
            try
            {
                step.Play(player);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"step \"{step.Name}\" failed: {e.Message}\nlast log lines:\n{string.Join('\n', player.Log.Split('\n').TakeLast(30))}", e);
            }
            output.WriteLine($"{(run.Elapsed - started).TotalSeconds,6:0.0} s  {player.Device.Clock.GetUtcNow():ddd HH:mm}  {step.Name}");
        }
        output.WriteLine($"{run.Elapsed.TotalSeconds:0.0} s in all, {(Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds:0.0} s of CPU");
        output.WriteLine(sound.Story());
        // the log a player's machine keeps: no error or exception, and no warning said over and over (each one left is a
        // real, rare condition)
        Assert.True(player.Failures().Count == 0, string.Join("\n", player.Failures()));
        var repeated = player.Log.Split('\n').Where(l => l.Contains("[Warning]", StringComparison.Ordinal))
            .GroupBy(l => l[l.IndexOf("[Warning]", StringComparison.Ordinal)..].TrimEnd(), StringComparer.Ordinal)
            .Where(g => g.Count() > MostRepeatsOfAWarning).Select(g => $"{g.Count()} times: {g.Key}").ToList();
        Assert.True(repeated.Count == 0, string.Join("\n", repeated));
        sound.Check();
    }

    /// <summary>How often one warning may be logged in the journey: a rare condition met once in a while, not a fault
    /// met on every frame or tap.</summary>
    private const int MostRepeatsOfAWarning = 3;
}
