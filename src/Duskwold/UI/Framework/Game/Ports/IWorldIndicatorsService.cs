namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The registry of the indicators over the city's buildings, bard and castle rooms (implemented by the main screens).</summary>
public interface IWorldIndicatorsService
{
    IEnumerable<IWorldIndicator> Indicators { get; }

    void Initialize();

    void Dispose();

    void RegisterIndicator(IWorldIndicator indicator);

    void UnRegisterIndicator(IWorldIndicator indicator);

    void RefreshIndicator(IWorldIndicator indicator);
}
