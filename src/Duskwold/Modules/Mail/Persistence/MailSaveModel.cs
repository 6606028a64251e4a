namespace Duskwold.Modules.Mail.Persistence;

/// <summary>What every mail record holds; the kind's record class adds its own fields and is named by its type tag.</summary>
public class MailSaveModel
{
    public string id = "";
    public string type = "";
    public int timestamp;
}
