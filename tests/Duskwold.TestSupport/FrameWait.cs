using System.Diagnostics;

namespace Duskwold.TestSupport;

/// <summary>
/// A test's wait for something the frames and the real time both bring about (an animation counted in frames, a
/// server's answer or a file write in real time): it steps frames until the condition holds, and gives up only once
/// both its frames are stepped and <see cref="Floor"/> of real time has passed. On a busy machine the frames run
/// while a reply waits for a core, so a bound in frames alone runs out before the answer comes.
/// </summary>
public static class FrameWait
{
    /// <summary>The real time a wait lasts at least before it fails, whatever its frame count.</summary>
    public static readonly TimeSpan Floor = TimeSpan.FromSeconds(60);

    /// <summary>Steps until <paramref name="condition"/> holds; answers false once <paramref name="maxFrames"/> frames and
    /// <see cref="Floor"/> are both spent without it.</summary>
    public static bool StepUntil(Func<bool> condition, Action step, int maxFrames)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < maxFrames || clock.Elapsed < Floor; frame++)
        {
            if (condition()) return true;
            step();
        }
        return condition();
    }

    /// <summary>Runs the loop's frames, a millisecond apart so the server's and the workers' threads get a core,
    /// until <paramref name="condition"/> holds; answers false once <paramref name="maxFrames"/> frames and
    /// <see cref="Floor"/> are both spent without it. <paramref name="eachFrame"/> runs before each frame.</summary>
    public static bool RunUntil(Duskwold.Engine.EngineLoop loop, Func<bool> condition, int maxFrames, Action? eachFrame = null) =>
        StepUntil(condition, () =>
        {
            eachFrame?.Invoke();
            loop.RunFrame();
            Thread.Sleep(1);
        }, maxFrames);
}
