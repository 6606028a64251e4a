using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel.GameLoop;

public static class GameLoopBindings
{
    /// <summary>
    /// Adds the system bound as <typeparamref name="TPort"/> to the game loop: it is initialised, ticked and disposed
    /// by the loop interfaces the port extends, at the places the port declares (<see cref="GameLoopPlaceAttribute"/>,
    /// <see cref="GameLoopAfterAttribute"/>). A feature binds its own systems; no other file names them.
    /// </summary>
    public static void BindGameSystem<TPort>(this DiContainer container) where TPort : class =>
        container.Bind<GameLoopMember>().FromMethod(c => new GameLoopMember(typeof(TPort), c.Resolve<TPort>())).AsSingle();

    /// <summary>
    /// Adds the system bound as <typeparamref name="TPort"/> to the ticks of this context (<see cref="ContextTicker"/>):
    /// ticked every frame after the components' Update, whatever the game's state, from the context's start to its
    /// end, at the place the port declares for <see cref="GameLoopPhase.Tick"/> among the context's own such systems.
    /// Its initialising and disposing stay the container's (<see cref="IInitializable"/>, <see cref="IDisposable"/>).
    /// </summary>
    public static void BindContextSystem<TPort>(this DiContainer container) where TPort : class, IGameTickable
    {
        if (!container.HasOwnBinding<IContextTicker>())
            container.Bind<IContextTicker>().FromMethod(c => new ContextTicker(c, c.ResolveAllOwn<GameLoopMember>(ContextTicker.MemberId), c.Resolve<Duskwold.Engine.Time>())).AsSingle();
        container.Bind<GameLoopMember>().WithId(ContextTicker.MemberId).FromMethod(c => new GameLoopMember(typeof(TPort), c.Resolve<TPort>())).AsSingle();
    }
}
