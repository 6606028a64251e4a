using Duskwold.Engine;
using Duskwold.Engine.Platform;

namespace Duskwold.Framework.Shared;

/// <summary>
/// The engine services behind the framework's static helpers (the cancellable delay, the engine's random source
/// and the separate shuffle source). The kernel binds them when it is injected; a harness may bind its own.
/// </summary>
public static class FrameworkServices
{
    private static EngineDelay? _delay;

    public static EngineDelay Delay
    {
        get => _delay ?? throw new InvalidOperationException("No engine delay is bound: the kernel binds it when it starts.");
        set => _delay = value;
    }

    public static IRandom Random { get; set; } = new SeededRandom(0);

    public static IRandom ShuffleRandom { get; set; } = new SeededRandom(1);
}
