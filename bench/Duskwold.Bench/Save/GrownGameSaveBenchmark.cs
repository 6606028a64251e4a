using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Bench.World;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Duskwold.TestSupport;

namespace Duskwold.Bench.Save;

/// <summary>
/// The game's own save, as a frame makes it, of a game played through every feature: the App booted headless on the
/// checked-in grown save (<see cref="GrownGameSave"/>), then <see cref="ISaveService.Save"/> called on the main thread
/// as the game calls it. Target: the main thread's share of a save at most 0.3 ms of its CPU time and 16 KB allocated.
/// The floor (the Ratio column) is the same document's text by the save's compiled writers, which any save of it
/// pays somewhere. The memory column counts every thread (the worker's cipher and file write too), so the main
/// thread's own CPU time and bytes are counted around each save and printed at the end, and the set-up prints each
/// section's share of building the document. The first saves are counted after the game's warm-up
/// (<see cref="SaveDocumentWarmUp"/>), as a player's next saves come.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(30)]
[IterationCount(15)]
public class GrownGameSaveBenchmark
{
    private PlayingGame _game = null!;
    private ISaveService _saves = null!;
    private GameSaveSerializerService<DuskwoldGamePersistentModel> _serializer = null!;
    private DuskwoldGamePersistentModel _document = null!;
    private long _cpu, _bytes, _calls;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("grown-save", seed: 5, tutorialsDisabled: true, prepare: GrownGameSave.PutIn);
        _saves = _game.Container.Resolve<ISaveService>();
        _serializer = _game.Container.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();
        for (var i = 0; i < 600 && !_saves.IsSavingEnabled; i++) _game.Loop.RunFrame();
        if (!_saves.IsSavingEnabled) throw new InvalidOperationException("the grown game never turned saving on");
        InFrame(() => _saves.Save());
        _saves.FinishWrites();
        _document = _saves.GetPersistentModel<DuskwoldGamePersistentModel>()!;
        if (_serializer.PrepareWriter().Result is { } reason) throw new InvalidOperationException(reason);
        WarmUp();
        // the game's first saves after its start and its warm-up, before anything here has run the sections' code again
        Checked("first saves", () => InFrame(() => _saves.Save()));
        var text = _serializer.Write(_document);
        Console.WriteLine($"// document: {text.Length / 1024.0:0.0} KB of JSON");
        GrownGameSave.Check(text);
        PrintSections();
        CheckedSaves();
        _cpu = _bytes = _calls = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _saves.FinishWrites();
        if (_calls > 0)
            Console.WriteLine($"// main thread, per save over {_calls}: {_cpu / 1000.0 / _calls:0.0} us of CPU, {_bytes / _calls:N0} B allocated");
        _game.Dispose();
    }

    [IterationCleanup]
    public void FinishWrites() => _saves.FinishWrites();

    /// <summary>The floor: the document's text by the save's compiled writers.</summary>
    [Benchmark(Baseline = true)]
    public void DocumentText() => _serializer.WriteNow(_document)!.Dispose();

    [Benchmark]
    public void RealSave()
    {
        var cpu = ThreadCpuClock.Nanoseconds();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        InFrame(() => _saves.Save());
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _cpu += ThreadCpuClock.Nanoseconds() - cpu;
        _calls++;
    }

    /// <summary>The game's frames from its first save until its warm-up has built the document aside every time, then
    /// two seconds more (the runtime compiles its last tier on a thread of its own; a player's next save comes minutes
    /// later). Prints the main thread's CPU time the builds cost: that of the frames with a build beyond the median
    /// frame without one.</summary>
    private void WarmUp()
    {
        var warmUp = _game.Container.Resolve<SaveDocumentWarmUp>();
        var withBuild = new List<double>();
        var without = new List<double>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!warmUp.IsDone && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            var built = warmUp.Built;
            var cpu = ThreadCpuClock.Nanoseconds();
            _game.Loop.RunFrame();
            (warmUp.Built > built ? withBuild : without).Add((ThreadCpuClock.Nanoseconds() - cpu) / 1000.0);
        }
        if (!warmUp.IsDone) throw new InvalidOperationException("the warm-up did not end in two minutes of frames");
        var seconds = clock.Elapsed.TotalSeconds;
        for (var settle = System.Diagnostics.Stopwatch.StartNew(); settle.Elapsed < TimeSpan.FromSeconds(2);) _game.Loop.RunFrame();
        var frame = without.Order().ElementAt(without.Count / 2);
        var builds = withBuild.Sum(us => us - frame);
        Console.WriteLine($"// warm-up: {warmUp.Built} builds in {withBuild.Count + without.Count} frames ({seconds:0.0} s), their main-thread CPU {builds / 1000.0:0.0} ms beyond the frames' median of {frame:0} us (the builds' median {withBuild.Order().ElementAt(withBuild.Count / 2) - frame:0} us, the first {withBuild[0] - frame:0} us)");
    }

    private void InFrame(Action save)
    {
        using var frame = _game.Loop.MainThread.Enter();
        save();
    }

    /// <summary>Each section's share of building the document, over a hundred rounds, the costliest first (warm: the
    /// twenty rounds before them are not counted).</summary>
    private void PrintSections()
    {
        var sections = _game.Container.Resolve<DuskwoldSaveSections>();
        var shares = new List<(string Key, double Us, long Bytes)>();
        foreach (var section in sections.Saved)
        {
            var slot = sections.SlotOf(section);
            for (var i = 0; i < 20; i++) slot.Save(section, _document);
            var cpu = ThreadCpuClock.Nanoseconds();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) slot.Save(section, _document);
            shares.Add((slot.Key, (ThreadCpuClock.Nanoseconds() - cpu) / 1000.0 / 100, (GC.GetAllocatedBytesForCurrentThread() - bytes) / 100));
        }
        foreach (var (key, us, bytes) in shares.OrderByDescending(share => share.Us))
            Console.WriteLine($"//   {key}: {us:0.0} us, {bytes:N0} B");
        Console.WriteLine($"//   all sections: {shares.Sum(share => share.Us):0.0} us, {shares.Sum(share => share.Bytes):N0} B");
    }

    /// <summary>A hundred saves as the game makes them, each in the main thread's own CPU time and bytes (the worker's
    /// write finished between them, outside the count); then, in the same conditions, building the document alone
    /// and its text alone.</summary>
    private void CheckedSaves()
    {
        var generator = _game.Container.Resolve<IPersistentModelGeneratorService<DuskwoldGamePersistentModel>>();
        Checked("saves", () => InFrame(() => _saves.Save()));
        Checked("documents built", () => generator.GeneratePersistentModel());
        Checked("texts", () => _serializer.WriteNow(_document)!.Dispose());
    }

    private void Checked(string what, Action action)
    {
        const int Rounds = 100;
        var cpu = new double[Rounds];
        long bytes = 0;
        for (var i = 0; i < Rounds; i++)
        {
            var before = ThreadCpuClock.Nanoseconds();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            action();
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            cpu[i] = (ThreadCpuClock.Nanoseconds() - before) / 1000.0;
            _saves.FinishWrites();
            _game.Loop.RunFrame();
        }
        var (first, firstTen) = (cpu[0], cpu[..10].Order().ElementAt(5));
        Array.Sort(cpu);
        Console.WriteLine($"// {Rounds} {what}, main thread: CPU median {cpu[Rounds / 2]:0} us (p10 {cpu[Rounds / 10]:0}, p90 {cpu[Rounds * 9 / 10]:0}, max {cpu[^1]:0}; the first {first:0}, the first ten's median {firstTen:0}), {bytes / Rounds:N0} B each");
    }
}
