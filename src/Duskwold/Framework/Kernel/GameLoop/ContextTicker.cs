using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>
/// The ticks of one context (<see cref="GameLoopBindings.BindContextSystem{TPort}"/>): the engine runs it after the
/// components' Update of every frame, the context's systems in the order their ports declare
/// (<see cref="GameSystemOrder"/>). A system that throws is logged with its type and the context, and the others still
/// tick. The game scene's game loop (its game system, among the components) is another runner of the same order.
/// </summary>
public sealed class ContextTicker(DiContainer context, IEnumerable<GameLoopMember> members, Duskwold.Engine.Time time) : IContextTicker
{
    /// <summary>The id a context's systems are bound to it under, apart from the game system's; the ticker takes the
    /// context's own, not its parents'.</summary>
    public const string MemberId = "context ticker";

    private readonly IGameTickable[] _tick = GameSystemOrder.Place<IGameTickable>(members, GameLoopPhase.Tick);

    /// <summary>What <see cref="Tick"/> steps, in its order.</summary>
    public IReadOnlyList<IGameTickable> Ticked => _tick;

    public void Tick()
    {
        foreach (var system in _tick)
        {
            try
            {
                system.Tick(time.DeltaTime);
            }
            catch (Exception e)
            {
                context.Log.Exception(e, $"#DI# Tick of {system.GetType().Name} failed in {context.Name}");
            }
        }
    }
}
