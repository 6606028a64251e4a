using Duskwold.Framework.Shared.Extensions;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Typography;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Clock;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>One model per mail of the inbox in its order; nothing filtered or merged.</summary>
public sealed class MailUIModelsService : IMailUIModelsService
{
    public const string NickColor = "#8F623E";

    [Inject] private IMailSystem _mail = null!;
    [Inject] private ServerTimeController _clock = null!;
    [Inject] private Texts? _texts = null;

    public IReadOnlyList<IMailBaseUIModel> GetMailModels()
    {
        var models = new List<IMailBaseUIModel>();
        foreach (var mail in _mail.GetMails())
        {
            switch (mail)
            {
                case IFriendRequestMailController friend:
                    models.Add(new MailFriendRequestUIModel(friend, this));
                    break;
                case IAttackReportMailController attack:
                    models.Add(new MailAttackReportUIModel(attack, this));
                    break;
                case IExchangeRequestMailController request:
                    models.Add(new MailExchangeRequestUIModel(request, this));
                    break;
                case IExchangeResponseMailController response:
                    models.Add(new MailExchangeResponseUIModel(response, this));
                    break;
            }
        }
        return models;
    }

    /// <summary>How long ago, in its largest whole unit (3 h 20 min shows the hours).</summary>
    public string GetTimestampFormatted(int timestamp)
    {
        var age = (_clock.GetServerTimestamp() - timestamp).ToShortReadableTime(1, texts: _texts);
        return Format("UI_MAIL_TIMESTAMP", age);
    }

    /// <summary>A localized text with the other player's nick in colour; the nick is outside input, so it is escaped.</summary>
    public string Describe(string key, string nick) => Format(key, "<color=" + NickColor + ">" + RichText.Escape(nick) + "</color>");

    private string Format(string key, params object[] arguments) => _texts?.Format(key, SocialUIModelsService.UiSheet, arguments) ?? key;
}
