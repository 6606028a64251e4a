namespace Duskwold.Modules.Select2d.Domain;

/// <summary>What the game system calls of the tap-selection module.</summary>
public interface ISelect2dGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
