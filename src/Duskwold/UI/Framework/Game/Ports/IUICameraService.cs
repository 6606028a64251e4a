namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Turns the game camera off while a full-screen menu is on the stack.</summary>
public interface IUICameraService
{
    void EnableGameCamera();

    void DisableGameCamera();
}
