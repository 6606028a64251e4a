/*
 * Adds the attack report's part to the shared mail handling: it copies the attacker's nick and
 * avatar to and from the save record and asks the attack rule whether the mail is important.
 */
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

public sealed class AttackReportMailController(AttackReportMailModel model) : MailController(model), IAttackReportMailController
{
    public IAttackReportMailModel AttackReportModel => model;

    protected override MailSaveModel CreateSaveModel() =>
        new AttackReportMailSaveModel { attackerNick = model.AttackerNick, attackerAvatar = model.AttackerAvatar };

    protected override bool CheckIsImportant() => _importance.IsMailAttackImportant(model.Id);

    protected override void LoadSaveModelInternal(MailSaveModel record, int version)
    {
        // The record must be an AttackReportMailSaveModel, as CreateSaveModel makes it; another
        // type throws.
        var attack = (AttackReportMailSaveModel)record;
        model.AttackerNick = attack.attackerNick;
        model.AttackerAvatar = attack.attackerAvatar;
    }
}
