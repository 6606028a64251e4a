/*
 * Saved form of a raid report, adding the attacker's nick and avatar.
 */
namespace Duskwold.Modules.Mail.Persistence;

public sealed class AttackReportMailSaveModel : MailSaveModel
{
    public const string TypeTag = "AttackReportMailSaveModel";

    public string attackerNick = "";
    public string attackerAvatar = "";
}
