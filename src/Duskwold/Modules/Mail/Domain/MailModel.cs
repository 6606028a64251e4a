namespace Duskwold.Modules.Mail.Domain;

/// <summary>The fields every mail has.</summary>
public abstract class MailModel(string id) : IMailModel
{
    public string Id { get; } = id;

    public int Timestamp { get; set; }

    public abstract eMailType Type { get; }
}
