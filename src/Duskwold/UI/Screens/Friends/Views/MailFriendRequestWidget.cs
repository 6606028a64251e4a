using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>A friend request received: an answer button while pending, then the outcome.</summary>
public sealed class MailFriendRequestWidget : MailBaseWidget
{
    public const string AnswerButtonPrefix = "MailAnswer_";

    private SceneObject? _acceptedContent;
    private SceneObject? _rejectedContent;
    private SceneObject? _pendingContent;
    public DuskwoldButtonBase? Button { get; private set; }

    public override eMailUIType Type => eMailUIType.FRIEND_REQUEST;

    public IMailFriendRequestUIModel? Request => Model as IMailFriendRequestUIModel;

    public static SceneObject Build()
    {
        var widget = Build<MailFriendRequestWidget>(nameof(MailFriendRequestWidget));
        widget._acceptedContent = widget.OutcomeLabel("Accepted", UiPalette.Confirm);
        widget._rejectedContent = widget.OutcomeLabel("Rejected", UiPalette.Stone);
        widget._pendingContent = UiKit.Stretch(UiKit.Child(widget.Outcome, "Pending"));
        widget.Button = widget.OutcomeButton(widget._pendingContent, "Answer", ButtonStyle.Confirm);
        return widget.SceneObject;
    }

    /// <summary>The outcome and button captions, from the menu's texts.</summary>
    public void SetCaptions(string answer, string accepted, string rejected)
    {
        SetOutcomeText(_acceptedContent, accepted);
        SetOutcomeText(_rejectedContent, rejected);
        SetButtonText(Button, answer);
    }

    protected override void SetDataInternal()
    {
        SceneObject.Name = NamePrefix + (Request?.Nick ?? "");
        if (Button != null)
            Button.SceneObject.Name = AnswerButtonPrefix + (Request?.Nick ?? "");
    }

    protected override void RefreshInternal()
    {
        if (Request is not { } request)
            return;
        _rejectedContent?.SetActive(request.IsRejected);
        _acceptedContent?.SetActive(!request.IsRejected && request.IsAccepted);
        _pendingContent?.SetActive(!request.IsRejected && !request.IsAccepted);
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnSeeRequest);

    private void OnSeeRequest()
    {
        if (Request is { } request)
            Tell(l => l.OnSeeFriendRequestButtonClicked(request));
    }
}
