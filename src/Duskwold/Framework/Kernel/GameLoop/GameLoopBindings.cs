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
}
