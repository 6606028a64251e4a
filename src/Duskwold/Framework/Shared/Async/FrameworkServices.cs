using Duskwold.Engine;
using Duskwold.Engine.Platform;

namespace Duskwold.Framework.Shared;

/// <summary>
/// The engine services behind the framework's static helpers (the cancellable delay, the engine's random source
/// and the separate shuffle source). The kernel binds them when it is injected; a harness may bind its own. They
/// belong to the thread that runs the engine, which is the one thread of the game.
/// </summary>
public static class FrameworkServices
{
    [ThreadStatic] private static EngineDelay? _delay;
    [ThreadStatic] private static IRandom? _random;
    [ThreadStatic] private static IRandom? _shuffleRandom;

    public static EngineDelay Delay
    {
        get => _delay ?? throw new InvalidOperationException("No engine delay is bound: the kernel binds it when it starts.");
        set => _delay = value;
    }

    public static IRandom Random
    {
        get => _random ??= new SeededRandom(0);
        set => _random = value;
    }

    public static IRandom ShuffleRandom
    {
        get => _shuffleRandom ??= new SeededRandom(1);
        set => _shuffleRandom = value;
    }
}
