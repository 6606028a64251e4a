namespace Duskwold.Modules.UserInterface.Domain;

/// <summary>What the game system calls of the UI system.</summary>
public interface IUIGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
