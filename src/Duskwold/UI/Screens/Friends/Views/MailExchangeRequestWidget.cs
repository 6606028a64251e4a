using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>An exchange a friend proposed: a button to look at it while pending, then the answer given.</summary>
public sealed class MailExchangeRequestWidget : MailBaseWidget
{
    public const string GoButtonPrefix = "MailTradeOpen_";

    private SceneObject? _pendingContent;
    private SceneObject? _rejectedContent;
    private SceneObject? _acceptedContent;
    public DuskwoldButtonBase? GoButton { get; private set; }

    public override eMailUIType Type => eMailUIType.EXCHANGE_REQUEST;

    public IMailExchangeRequestUIModel? Request => Model as IMailExchangeRequestUIModel;

    public static SceneObject Build()
    {
        var widget = Build<MailExchangeRequestWidget>(nameof(MailExchangeRequestWidget));
        widget._acceptedContent = widget.OutcomeLabel("Accepted", UiPalette.Confirm);
        widget._rejectedContent = widget.OutcomeLabel("Rejected", UiPalette.Stone);
        widget._pendingContent = UiKit.Stretch(UiKit.Child(widget.Outcome, "Pending"));
        widget.GoButton = widget.OutcomeButton(widget._pendingContent, "Go", ButtonStyle.Confirm);
        return widget.SceneObject;
    }

    public void SetCaptions(string go, string accepted, string rejected)
    {
        SetOutcomeText(_acceptedContent, accepted);
        SetOutcomeText(_rejectedContent, rejected);
        SetButtonText(GoButton, go);
    }

    protected override void SetDataInternal()
    {
        SceneObject.Name = NamePrefix + (Request?.ExchangeId ?? "");
        if (GoButton != null)
            GoButton.SceneObject.Name = GoButtonPrefix + (Request?.ExchangeId ?? "");
    }

    protected override void RefreshInternal()
    {
        if (Request is not { } request)
            return;
        _pendingContent?.SetActive(request.IsPending);
        _rejectedContent?.SetActive(request.IsRejected);
        _acceptedContent?.SetActive(request.IsAccepted);
    }

    protected override void InitializeInternal() => GoButton?.Initialize();

    protected override void DisposeInternal() => GoButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GoButton?.onClick, OnGo);

    private void OnGo()
    {
        if (Request is { } request)
            Tell(l => l.OnExchangeRequestButtonClicked(request));
    }
}
