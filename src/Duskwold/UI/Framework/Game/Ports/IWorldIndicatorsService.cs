namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>The indicators over the city's buildings, bard and castle rooms (implemented by the main screens).</summary>
public interface IWorldIndicatorsService
{
    IEnumerable<IWorldIndicator> Indicators { get; }

    void RefreshIndicator(IWorldIndicator indicator);
}
