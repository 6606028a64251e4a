using System.Runtime;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Loop;

namespace Duskwold.App;

/// <summary>
/// The runtime's start-up profile (its multi-core JIT): the methods the JIT compiles from the launch until play has
/// started are recorded to a file beside the program, and at the next launch a background thread compiles the
/// recorded ones ahead, before the main thread comes to call them. ReadyToRun leaves the JIT the generic code of the
/// framework over the game's own types (its async methods, lists and dictionaries of its value types, its sorts),
/// most of it first called on the main thread between the login and play. The recording ends, and the file is
/// written on the thread pool, once play has started: a run is often ended without a clean exit, and what is compiled
/// later is not the start's. A run plays back and records a copy of the kept file, which replaces the kept one only once play has
/// started, so a run that ends before play (the runtime writes what it recorded at its exit) or is ended while the
/// copy is written leaves the kept profile as it was. The first launch, with no file yet, records only; a folder
/// that cannot be written to leaves the runtime's JIT as it is. Beside it the same way is kept the list of the types
/// whose injection points the container read by then (<see cref="InjectionTypeList"/>), which the next launch reads
/// ahead on the thread pool once its first picture is shown (before that the cores are the window's): the reflection
/// over a scene's types is a large share of its installing on the main thread, and the game scene's are read while
/// the login waits, before the main thread comes to them.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The copy a run plays back and records into.</summary>
    public const string RunFileName = FileName + ".run";

    /// <summary>The list of the types the container read, kept beside the profile.</summary>
    public const string TypesFileName = "startup.injection";

    /// <summary>Plays back the profile in <paramref name="folder"/>, if there is one, and records it anew.</summary>
    public static void Start(string folder)
    {
        try
        {
            var kept = Path.Combine(folder, FileName);
            var run = Path.Combine(folder, RunFileName);
            if (File.Exists(kept))
                File.Copy(kept, run, overwrite: true);
            else
                File.Delete(run);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(RunFileName);
    }

    /// <summary>Logged once the recording has ended and the file is in the kept one's place.</summary>
    public const string KeptLine = "#App# The start-up profile is kept.";

    /// <summary>
    /// From the app's start tasks (after the first picture), reads the kept types ahead; ends the recording, writing
    /// the files and putting them in the kept ones' place, once the app has logged that play has started: on the
    /// thread pool, so the writing (tens of milliseconds) holds up neither the play line nor the frames after it;
    /// <see cref="KeptLine"/> is logged when it is done. A run ended while the files are written leaves the kept ones
    /// as they were, as the run writes into copies.
    /// </summary>
    public static void StopWhenPlaying(GameApp app, string folder) => app.StartTasks.Add(started =>
    {
        // Whatever fails here is met again, and reported, by the container that reads the type itself.
        Task.Run(() => DiContainer.ReadAhead(InjectionTypeList.Read(Path.Combine(folder, TypesFileName))))
            .ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        var log = started.Loop!.Log;
        var mainThread = started.Loop.MainThread;
        void OnPlay(LogEntry entry)
        {
            if (entry.Message != TaskStartGame.PlayStartedLine)
                return;
            log.MessageLogged -= OnPlay;
            Task.Run(() =>
            {
                ProfileOptimization.StartProfile(null);
                var kept = Keep(folder) & KeepTypes(folder);
                if (kept)
                    mainThread.Post(_ => log.Info(KeptLine), null);
            });
        }
        log.MessageLogged += OnPlay;
        return Task.CompletedTask;
    });

    /// <summary>Writes the types read so far beside the kept list and puts the file in its place.</summary>
    private static bool KeepTypes(string folder)
    {
        var kept = Path.Combine(folder, TypesFileName);
        try
        {
            InjectionTypeList.Write(kept + ".run", DiContainer.TypesRead());
            File.Move(kept + ".run", kept, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Keep(string folder)
    {
        try
        {
            File.Move(Path.Combine(folder, RunFileName), Path.Combine(folder, FileName), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not recorded (the folder could not be written to): the kept profile, if any, stays.
            return false;
        }
    }
}
