namespace Duskwold.Modules.Builders.Domain;

/// <summary>What the game system calls of the builders module.</summary>
public interface IBuildersGameService
{
    void Initialize();

    void Dispose();
}
