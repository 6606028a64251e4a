namespace Duskwold.Modules.Mail.Persistence;

/// <summary>The save document's part for the mail; its members belong to that module.</summary>
public class MailSystemSaveModel
{
}
