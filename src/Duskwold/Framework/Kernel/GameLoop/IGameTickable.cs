namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>A game system the game loop steps every frame while play runs, in the loop's order.</summary>
public interface IGameTickable
{
    void Tick(float deltaTime);
}
