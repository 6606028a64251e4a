/*
 * Lists the stages of a point; an adventure runs from Inactive through Completed and back.
 */
namespace Duskwold.Modules.PointsOfInterest.Domain;

public enum ePointOfInterestState
{
    Unknown = 0,
    Inactive = 1,
    Active = 2,
    InProgress = 3,
    Completed = 4,
}
