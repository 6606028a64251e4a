/*
 * Stages of a VIP figure's visit, with Idle as the default value.
 */
namespace Duskwold.Modules.Vips.Domain;

public enum eVipCharacterState
{
    Idle = 0,
    HeadingTowardsVuroSquare = 1,
    Singing = 2,
    LeavingVuro = 3,
    LeftVuro = 4,
}
