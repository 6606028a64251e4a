/*
 * Connects the inbox to the save document. Saving ignores the previously loaded model and rebuilds
 * the section from the current inbox; loading hands over the document's version, which decides how
 * exchange names are read.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Mail.Persistence;

/// <summary>The "mail" member of the save document.</summary>
[SavePlace(Save = 110, Load = 160)]
public sealed class MailSaveSection : SaveSection<MailSystemSaveModel>
{
    [Inject] private IMailSystem _service = null!;

    public override string Key => "mail";

    public override MailSystemSaveModel? Save(MailSystemSaveModel? loaded) => _service.GeneratePersistentModel();

    public override ValueTask Load(MailSystemSaveModel? model, SaveLoadContext context)
    {
        _service.LoadPersistentModel(model, context.Version);
        return default;
    }
}
