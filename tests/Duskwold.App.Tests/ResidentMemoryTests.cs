using System.Globalization;
using System.Runtime.InteropServices;

namespace Duskwold.App.Tests;

public sealed class ResidentMemoryTests
{
    private const int Threads = 4;
    private const int BlocksPerThread = 512;
    private const int BlockBytes = 64 * 1024;
    private static readonly byte[] Ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();

    /// <summary>Threads of their own allocate blocks small enough for the C library's arenas, then free every other
    /// one: the freed half stays resident in the arenas (the blocks kept between them stop an arena shrinking by
    /// itself) until the free pages are given back.</summary>
    [Fact]
    public void The_free_pages_of_every_thread_s_arena_are_given_back()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(ResidentMemory.TrimNativeHeap());
            return;
        }
        var kept = new List<nint>[Threads];
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            var blocks = new List<nint>();
            for (var i = 0; i < BlocksPerThread; i++)
            {
                var block = Marshal.AllocHGlobal(BlockBytes);
                Marshal.Copy(Ones, 0, block, BlockBytes);
                blocks.Add(block);
            }
            foreach (var block in blocks.Where((_, i) => i % 2 == 0)) Marshal.FreeHGlobal(block);
            kept[t] = [.. blocks.Where((_, i) => i % 2 == 1)];
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        try
        {
            var freed = (long)Threads * BlocksPerThread / 2 * BlockBytes / 1024;
            var before = ResidentAnonymousKb();
            Assert.True(ResidentMemory.TrimNativeHeap());
            var after = ResidentAnonymousKb();
            Assert.True(before - after >= freed / 2, $"{before - after} KB given back of the {freed} KB freed");
        }
        finally
        {
            foreach (var block in kept.SelectMany(blocks => blocks)) Marshal.FreeHGlobal(block);
        }
    }

    private static long ResidentAnonymousKb() =>
        long.Parse(File.ReadLines("/proc/self/status").Single(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
