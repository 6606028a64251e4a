namespace Duskwold.Modules.Camera.Domain;

/// <summary>What the game system calls of the camera module.</summary>
public interface ICameraGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
