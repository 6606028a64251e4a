/*
 * Shows one of four contents for a friend's answer, chosen by response type and by whether the
 * exchange is solved. Build makes the four contents hidden or shown later by RefreshInternal,
 * SetDataInternal names the objects after the exchange, and SetCaptions supplies the wording. A
 * press on either button ends in OnOpen, which hands the current response to the listener.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// A friend's answer to the player's proposal: Claim for an acceptance, Take back for a refusal or a cancellation;
/// once done, what was done. Both buttons open the exchange, where the step is taken.
/// </summary>
public sealed class MailExchangeResponseWidget : MailBaseWidget
{
    public const string ClaimButtonPrefix = "MailTradeClaim_";
    public const string RecoverButtonPrefix = "MailTradeRecover_";

    /// <summary>
    /// RefreshInternal leaves at most one of these four contents active.
    /// </summary>
    private SceneObject? _rejectedContent;
    private SceneObject? _acceptedContent;
    private SceneObject? _acceptedSolvedContent;
    private SceneObject? _rejectedSolvedContent;
    private DuskwoldButtonBase? _recoverButton;
    public DuskwoldButtonBase? ClaimButton { get; private set; }

    /// <summary>
    /// Null when there is no model or when the model is of another mail kind; the methods below all
    /// test for that.
    /// </summary>
    public IMailExchangeResponseUIModel? Response => Model as IMailExchangeResponseUIModel;

    /// <summary>
    /// The two open outcomes are containers with a button inside, so hiding the container hides its
    /// button too; the two solved outcomes are plain labels.
    /// </summary>
    public static SceneObject Build()
    {
        var widget = Build<MailExchangeResponseWidget>(nameof(MailExchangeResponseWidget));
        widget._acceptedSolvedContent = widget.OutcomeLabel("Claimed", UiPalette.Confirm);
        widget._rejectedSolvedContent = widget.OutcomeLabel("Recovered", UiPalette.Stone);
        widget._acceptedContent = UiKit.Stretch(UiKit.Child(widget.Outcome, "Accepted"));
        widget.ClaimButton = widget.OutcomeButton(widget._acceptedContent, "Claim", ButtonStyle.Confirm);
        widget._rejectedContent = UiKit.Stretch(UiKit.Child(widget.Outcome, "Rejected"));
        widget._recoverButton = widget.OutcomeButton(widget._rejectedContent, "Recover", ButtonStyle.Neutral);
        return widget.SceneObject;
    }

    /// <summary>
    /// The first two captions go on the buttons, the last two on the solved labels. MailMenu calls
    /// this after each spawn, which replaces the names Build used as text.
    /// </summary>
    public void SetCaptions(string claim, string recover, string claimed, string recovered)
    {
        SetButtonText(ClaimButton, claim);
        SetButtonText(_recoverButton, recover);
        SetOutcomeText(_acceptedSolvedContent, claimed);
        SetOutcomeText(_rejectedSolvedContent, recovered);
    }

    protected override void SetDataInternal()
    {
        // The id makes the widget and its buttons findable by exchange; without a response the
        // names are the bare prefixes.
        var id = Response?.ExchangeId ?? "";
        SceneObject.Name = NamePrefix + id;
        if (ClaimButton != null)
            ClaimButton.SceneObject.Name = ClaimButtonPrefix + id;
        if (_recoverButton != null)
            _recoverButton.SceneObject.Name = RecoverButtonPrefix + id;
    }

    protected override void RefreshInternal()
    {
        // A pooled widget may still show the outcome of its previous mail, so everything is hidden
        // before one content is chosen. With no response, or an unknown type, nothing is shown.
        foreach (var content in new[] { _rejectedContent, _acceptedContent, _acceptedSolvedContent, _rejectedSolvedContent })
            content?.SetActive(false);
        if (Response is not { } response)
            return;
        switch (response.ResponseType)
        {
            case IMailExchangeResponseUIModel.eResponseType.ACCEPTED:
                (response.IsSolved ? _acceptedSolvedContent : _acceptedContent)?.SetActive(true);
                break;
            // A cancellation is shown like a refusal. For example, CANCELED with IsSolved false
            // shows the recover button, and with IsSolved true the recovered label.
            case IMailExchangeResponseUIModel.eResponseType.REJECTED or IMailExchangeResponseUIModel.eResponseType.CANCELED:
                (response.IsSolved ? _rejectedSolvedContent : _rejectedContent)?.SetActive(true);
                break;
            default:
                FrameworkLog.Error($"Unhandled responseType = {response.ResponseType}");
                break;
        }
    }

    protected override void InitializeInternal()
    {
        ClaimButton?.Initialize();
        _recoverButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        ClaimButton?.Dispose();
        _recoverButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(ClaimButton?.onClick, OnOpen);
        Subscriptions.Listen(_recoverButton?.onClick, OnOpen);
    }

    private void OnOpen()
    {
        // The response is read at the press, not at subscription, so a reused widget opens the
        // exchange it now shows.
        if (Response is { } response)
            Tell(l => l.OnExchangeResponseButtonClicked(response));
    }
}
