namespace Duskwold.Modules.Mail.Domain;

/// <summary>A report of a raid on the player's village.</summary>
public interface IAttackReportMailModel : IMailModel
{
    string AttackerNick { get; }

    IReadOnlyList<(string Id, double Amount)> StolenResources { get; }

    string AttackerAvatar { get; }
}
