namespace Duskwold.Modules.Mail.Domain;

/// <summary>One mail of the inbox and whether it still matters to the player.</summary>
public interface IMailController
{
    IMailModel Model { get; }

    bool IsImportant { get; }
}
