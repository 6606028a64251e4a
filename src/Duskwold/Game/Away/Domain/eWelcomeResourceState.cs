/*
 * PROFIT includes breaking even; only consumption above production gives LOSSES.
 */
namespace Duskwold.Game.Away.Domain;

public enum eWelcomeResourceState
{
    PROFIT = 0,
    LOSSES = 1,
}
