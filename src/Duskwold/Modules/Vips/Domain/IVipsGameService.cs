namespace Duskwold.Modules.Vips.Domain;

/// <summary>What the game system calls of the VIP-visitors module.</summary>
public interface IVipsGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
