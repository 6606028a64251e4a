namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>A game system the game loop initialises each time the game scene is entered, in the loop's order.</summary>
public interface IGameInitializable
{
    void Initialize();
}
