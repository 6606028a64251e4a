using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>An exchange a friend proposed: a button to look at it while pending, then the answer given.</summary>
public sealed class MailExchangeRequestWidget : MailRequestWidget<IMailExchangeRequestUIModel>
{
    public const string GoButtonPrefix = "MailTradeOpen_";

    protected override string ButtonPrefix => GoButtonPrefix;

    public static SceneObject Build() => BuildRequest<MailExchangeRequestWidget>("Go");

    protected override string Key(IMailExchangeRequestUIModel request) => request.ExchangeId;

    protected override void OnButton(IMailExchangeRequestUIModel request) => Tell(l => l.OnExchangeRequestButtonClicked(request));
}
