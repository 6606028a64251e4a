/*
 * Season periods; Season uses DAILY when the template's text matches none.
 */
namespace Duskwold.Server.Entities.Seasons;

public enum ESeasonPeriod
{
    DAILY = 0,
    WEEKLY = 1,
    MONTHLY = 2,
}
