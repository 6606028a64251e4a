namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

public interface IBackgroundsService
{
    EBackground CurrentBackground { get; }

    void Initialize();

    void Dispose();

    void ShowBackground(EBackground kind);

    void HideBackground();
}
