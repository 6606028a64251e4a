namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>
/// A system stepped every frame in the order its port declares: by the game system while play runs
/// (<see cref="GameLoopBindings.BindGameSystem{TPort}"/>), or by its context's ticker whatever the game's state
/// (<see cref="GameLoopBindings.BindContextSystem{TPort}"/>).
/// </summary>
public interface IGameTickable
{
    void Tick(float deltaTime);
}
