namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>What the game system calls of the castle-improvements module.</summary>
public interface ICastleImprovementsGameService
{
    void Initialize();

    void Dispose();
}
