namespace Duskwold.Game.Requirements.Domain;

/// <summary>What the game system calls of the requirements module.</summary>
public interface IRequirementsGameService
{
    void Initialize();

    void Dispose();
}
