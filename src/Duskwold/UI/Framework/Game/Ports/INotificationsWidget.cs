namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>The in-game notification strip of the HUD.</summary>
public interface INotificationsWidget
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    void SetForceHidden(bool hidden);
}
