/*
 * Tells the rank-select model lookup whether a building or a castle room steps up.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public enum eTierUpContext
{
    Building = 0,
    CastleRoom = 1,
}
