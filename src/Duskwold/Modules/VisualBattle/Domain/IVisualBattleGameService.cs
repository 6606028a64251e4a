namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What the game system calls of the visual battle module.</summary>
public interface IVisualBattleGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
