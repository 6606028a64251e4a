namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>The phases of the game loop a game system can take part in, each by the loop interface of its name.</summary>
public enum GameLoopPhase
{
    Initialize,
    Tick,
    LateTick,
    Dispose,
}

/// <summary>
/// Where the system bound to the game loop as this port (<see cref="GameLoopBindings.BindGameSystem{TPort}"/>) runs in
/// each phase its port takes part in, lower keys first, declared beside the port by its feature. A port of a phase
/// with no key for it stops the game scene's composition with its name: left out, it would never run. The keys go in
/// tens, so a new system finds room between two; what a system must follow is said with
/// <see cref="GameLoopAfterAttribute"/>, which wins over the keys.
/// </summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class, Inherited = false)]
public sealed class GameLoopPlaceAttribute : Attribute
{
    /// <summary>No place in the phase.</summary>
    public const int None = int.MinValue;

    public int Initialize { get; init; } = None;

    public int Tick { get; init; } = None;

    public int LateTick { get; init; } = None;

    public int Dispose { get; init; } = None;

    /// <summary>The key of <paramref name="phase"/>, or <see cref="None"/>.</summary>
    public int Of(GameLoopPhase phase) => phase switch
    {
        GameLoopPhase.Initialize => Initialize,
        GameLoopPhase.Tick => Tick,
        GameLoopPhase.LateTick => LateTick,
        _ => Dispose,
    };
}

/// <summary>
/// The system bound as this port works on what <paramref name="port"/>'s system keeps: it initialises and ticks after
/// it and is disposed before it, whatever the keys say. A port not in the composition puts no constraint.
/// </summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class GameLoopAfterAttribute(Type port) : Attribute
{
    public Type Port { get; } = port;
}
