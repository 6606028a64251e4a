/*
 * Lists progression states, whose member names are logged as the status.
 */
namespace Duskwold.Platform.Analytics;

public enum eProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
