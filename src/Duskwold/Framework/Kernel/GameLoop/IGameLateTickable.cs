namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>
/// A game system the game loop steps in the late pass of every frame, after every component's update, whether play
/// runs or not (the camera follows what the frame moved).
/// </summary>
public interface IGameLateTickable
{
    void LateTick(float deltaTime);
}
