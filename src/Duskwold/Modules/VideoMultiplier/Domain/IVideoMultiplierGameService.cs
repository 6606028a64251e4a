namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>What the game system calls of the video-multiplier module.</summary>
public interface IVideoMultiplierGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
