/*
 * Adds a nick to what every request mail offers.
 */
namespace Duskwold.UI.Screens.Friends.Services;

public interface IMailFriendRequestUIModel : IMailRequestUIModel
{
    string Nick { get; }
}
