namespace Duskwold.Modules.SocialRefresh.Domain;

/// <summary>What the game system calls of the social-refresh module.</summary>
public interface ISocialRefreshGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
