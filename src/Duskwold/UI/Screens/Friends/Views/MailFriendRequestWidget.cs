/*
 * Adapts MailRequestWidget to friend requests: the base builds the widget, names it and switches
 * its contents, while this class supplies the prefix, the key and the listener call.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>A friend request received: an answer button while pending, then the outcome.</summary>
public sealed class MailFriendRequestWidget : MailRequestWidget<IMailFriendRequestUIModel>
{
    public const string AnswerButtonPrefix = "MailAnswer_";

    protected override string ButtonPrefix => AnswerButtonPrefix;

    public static SceneObject Build() => BuildRequest<MailFriendRequestWidget>("Answer");

    /// <summary>
    /// MailMenuController answers the request by this same nick.
    /// </summary>
    protected override string Key(IMailFriendRequestUIModel request) => request.Nick;

    protected override void OnButton(IMailFriendRequestUIModel request) => Tell(l => l.OnSeeFriendRequestButtonClicked(request));
}
