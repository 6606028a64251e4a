/*
 * Switches menu backgrounds by kind; callers can read the current one.
 */
namespace Duskwold.UI.Framework.Game.Backgrounds;

public interface IBackgroundsService
{
    EBackground CurrentBackground { get; }

    void Initialize();

    void Dispose();

    void ShowBackground(EBackground kind);

    void HideBackground();
}
