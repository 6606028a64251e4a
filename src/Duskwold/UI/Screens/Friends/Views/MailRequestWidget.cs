using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// A mail that asks for an answer: while pending, one button that opens what was asked (its name the kind's
/// <see cref="ButtonPrefix"/> and the mail's <see cref="Key"/>); once answered, "Accepted" or "Rejected". A refusal
/// wins over an acceptance, and a mail neither accepted nor refused counts as pending.
/// </summary>
public abstract class MailRequestWidget<TModel> : MailBaseWidget where TModel : class, IMailRequestUIModel
{
    private SceneObject? _acceptedContent;
    private SceneObject? _rejectedContent;
    private SceneObject? _pendingContent;
    public DuskwoldButtonBase? Button { get; private set; }

    public TModel? Request => Model as TModel;

    /// <summary>What the button's name starts with.</summary>
    protected abstract string ButtonPrefix { get; }

    /// <summary>The mail's own part of its and its button's names.</summary>
    protected abstract string Key(TModel request);

    /// <summary>The pending mail's button was pressed.</summary>
    protected abstract void OnButton(TModel request);

    /// <summary>Builds the mail with its outcomes and its button, named <paramref name="buttonName"/> until the data names it.</summary>
    protected static SceneObject BuildRequest<T>(string buttonName) where T : MailRequestWidget<TModel>, new()
    {
        var widget = Build<T>(typeof(T).Name);
        widget._acceptedContent = widget.OutcomeLabel("Accepted", UiPalette.Confirm);
        widget._rejectedContent = widget.OutcomeLabel("Rejected", UiPalette.Stone);
        widget._pendingContent = UiKit.Stretch(UiKit.Child(widget.Outcome, "Pending"));
        widget.Button = widget.OutcomeButton(widget._pendingContent, buttonName, ButtonStyle.Confirm);
        return widget.SceneObject;
    }

    /// <summary>The button and outcome captions, from the menu's texts.</summary>
    public void SetCaptions(string button, string accepted, string rejected)
    {
        SetOutcomeText(_acceptedContent, accepted);
        SetOutcomeText(_rejectedContent, rejected);
        SetButtonText(Button, button);
    }

    protected override void SetDataInternal()
    {
        var key = Request is { } request ? Key(request) : "";
        SceneObject.Name = NamePrefix + key;
        if (Button != null)
            Button.SceneObject.Name = ButtonPrefix + key;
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

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    private void OnPressed()
    {
        if (Request is { } request)
            OnButton(request);
    }
}
