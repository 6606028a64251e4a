namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the game system calls of the tutorials module.</summary>
public interface ITutorialsGameService
{
    void Initialize();

    void Dispose();
}
