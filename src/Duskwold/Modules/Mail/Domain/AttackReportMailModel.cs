/*
 * Holds an attack report's attacker and stolen resources, which start empty rather than null until
 * they are filled in.
 */
namespace Duskwold.Modules.Mail.Domain;

public sealed class AttackReportMailModel(string id) : MailModel(id), IAttackReportMailModel
{
    public override eMailType Type => eMailType.ATTACK_REPORT;

    public string AttackerNick { get; set; } = "";

    public IReadOnlyList<(string Id, double Amount)> StolenResources { get; set; } = [];

    public string AttackerAvatar { get; set; } = "";
}
