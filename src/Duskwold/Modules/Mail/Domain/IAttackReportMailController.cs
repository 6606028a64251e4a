/*
 * Gives holders of a raid report mail its typed model.
 */
namespace Duskwold.Modules.Mail.Domain;

public interface IAttackReportMailController : IMailController
{
    IAttackReportMailModel AttackReportModel { get; }
}
