namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the game system calls of the tutorial runner.</summary>
public interface ITutorialsSystem
{
    void Initialize();

    void Dispose();
}
