/*
 * Marks a nick as registered or not; the default is UNREGISTERED.
 */
namespace Duskwold.UI.Screens.Friends.Services;

public enum eNickState
{
    UNREGISTERED = 0,
    REGISTERED = 1,
}
