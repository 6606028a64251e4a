/*
 * Presents an attack report mail as an inbox entry, with age and timestamp coming from the base
 * class. The icon is picked once at construction, the default avatar replacing an empty one, while
 * the nick is read from the mail on each ask.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A raid on the village: never waits for the player.</summary>
public sealed class MailAttackReportUIModel(IAttackReportMailController mail, MailUIModelsService service)
    : MailBaseUIModel(mail, service, mail.AttackReportModel.AttackerAvatar.Length > 0 ? mail.AttackReportModel.AttackerAvatar : AvatarConstants.DEFAULT_AVATAR_ID),
        IMailAttackReportUIModel
{
    public override eMailUIType Type => eMailUIType.ATTACK_REPORT;

    public string AttackerNick => mail.AttackReportModel.AttackerNick;

    public override bool RequireInteraction => false;

    public override string DescriptionText => Service.Describe("UI_ENEMY_ATTACK_SUCCESS_DESC", AttackerNick);
}
