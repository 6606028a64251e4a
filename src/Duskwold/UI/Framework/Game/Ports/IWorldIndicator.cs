namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

public interface IWorldIndicator
{
    eWorldIndicatorType IndicatorType { get; }

    void Enable();

    void Disable();

    void Refresh();
}
