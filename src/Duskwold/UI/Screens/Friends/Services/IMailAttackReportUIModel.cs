/*
 * Adds the attacker's nick to the common mail model.
 */
namespace Duskwold.UI.Screens.Friends.Services;

public interface IMailAttackReportUIModel : IMailBaseUIModel
{
    string AttackerNick { get; }
}
