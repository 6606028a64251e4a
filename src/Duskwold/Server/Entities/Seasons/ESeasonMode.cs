/*
 * Season modes; Season uses Synchronous when the template's text matches none.
 */
namespace Duskwold.Server.Entities.Seasons;

public enum ESeasonMode
{
    Synchronous = 0,
    Asynchronous = 1,
}
