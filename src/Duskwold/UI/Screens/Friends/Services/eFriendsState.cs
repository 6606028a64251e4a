/*
 * Tells registered from unregistered, with UNREGISTERED as the default value 0.
 */
namespace Duskwold.UI.Screens.Friends.Services;

public enum eFriendsState
{
    UNREGISTERED = 0,
    REGISTERED = 1,
}
