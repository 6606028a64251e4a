namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>A game system the game loop disposes each time the game scene is left, in the loop's order.</summary>
public interface IGameDisposable
{
    void Dispose();
}
