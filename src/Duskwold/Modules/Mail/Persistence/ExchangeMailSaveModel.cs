namespace Duskwold.Modules.Mail.Persistence;

/// <summary>What both exchange mail records hold; nick and avatar are read from documents of version 9 on.</summary>
public abstract class ExchangeMailSaveModel : MailSaveModel
{
    public const int FirstVersionWithNames = 9;

    public string state = "";
    public string friendId = "";
    public string nick = "";
    public string avatar = "";
}
