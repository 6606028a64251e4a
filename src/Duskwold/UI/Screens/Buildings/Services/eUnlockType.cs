/*
 * Sorts unlocks by kind; the explicit numbers keep each value fixed if members are reordered.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public enum eUnlockType
{
    Building = 0,
    Workers = 1,
    Villagers = 2,
    CastleRoom = 3,
    Improvement = 4,
    CastleImprovement = 5,
    CastleResearch = 6,
    RecruitmentQueue = 7,
    ExcavationMinigame = 8,
    UnitRecruitment = 9,
}
