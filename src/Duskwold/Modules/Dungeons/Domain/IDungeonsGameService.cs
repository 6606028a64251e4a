namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>What the game system calls of the dungeons module.</summary>
public interface IDungeonsGameService
{
    void Initialize();

    void Dispose();
}
