/*
 * An indicator over the city, kept and refreshed through IWorldIndicatorsService.
 */
namespace Duskwold.UI.Framework.Game.Ports;

public interface IWorldIndicator
{
    eWorldIndicatorType IndicatorType { get; }

    void Enable();

    void Disable();

    void Refresh();
}
