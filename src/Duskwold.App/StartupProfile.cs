using System.Runtime;
using Duskwold.Game.Loop;

namespace Duskwold.App;

/// <summary>
/// The runtime's start-up profile (its multi-core JIT): the methods the JIT compiles from the launch until play has
/// started are recorded to a file beside the program, and at the next launch a background thread compiles the
/// recorded ones ahead, before the main thread comes to call them. ReadyToRun leaves the JIT the generic code of the
/// framework over the game's own types (its async methods, lists and dictionaries of its value types, its sorts),
/// most of it first called on the main thread between the login and play. The recording ends, and the file is
/// written, once play has started: a run is often ended without a clean exit, and what is compiled later is not the
/// start's. The first launch, with no file yet, records only; a folder that cannot be written to leaves the
/// runtime's JIT as it is.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Plays back the profile in <paramref name="folder"/>, if there is one, and records it anew.</summary>
    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Ends the recording, writing the file, as the app logs that play has started: in the log's filter, which sees
    /// the line before any writer does, so the file is written before the line is on the console (a launcher that
    /// ends the program on that line would otherwise end it while the file is being written).
    /// </summary>
    public static void StopWhenPlaying(GameApp app) => app.StartTasks.Add(started =>
    {
        var log = started.Loop!.Log;
        var filter = log.Filter;
        var recording = true;
        log.Filter = entry =>
        {
            if (recording && entry.Message == TaskStartGame.PlayStartedLine)
            {
                recording = false;
                ProfileOptimization.StartProfile(null);
            }
            return filter?.Invoke(entry) ?? true;
        };
        return Task.CompletedTask;
    });
}
