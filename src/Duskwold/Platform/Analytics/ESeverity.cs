/*
 * Grades an ErrorEvent; Debug has the highest number, so values don't rank gravity.
 */
namespace Duskwold.Platform.Analytics;

public enum ESeverity
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Critical = 3,
    Debug = 4,
}
