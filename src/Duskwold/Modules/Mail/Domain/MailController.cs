/*
 * Fixes the steps shared by all mail kinds and leaves the kind's own fields, importance rule and
 * record class to subclasses. Saving creates the kind's record first and then stamps the base
 * fields on it; loading runs in the same split.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>One mail of the inbox: its importance and its save record.</summary>
public abstract class MailController(MailModel model) : IMailController
{
    /// <summary>
    /// Null until MailFactory injects the controller, so a controller built by hand cannot answer
    /// IsImportant.
    /// </summary>
    [Inject] protected IMailImportanceCheckerService _importance = null!;

    public IMailModel Model => model;

    public bool IsImportant => CheckIsImportant();

    /// <summary>The kind's record with the base fields set.</summary>
    public MailSaveModel GenerateSaveModel()
    {
        var record = CreateSaveModel();
        record.id = model.Id;
        record.type = model.Type.ToString();
        record.timestamp = model.Timestamp;
        return record;
    }

    /// <summary>
    /// The id is not read from the record: it was fixed when the model was built.
    /// </summary>
    public void LoadSaveModel(MailSaveModel record, int version)
    {
        model.Timestamp = record.timestamp;
        LoadSaveModelInternal(record, version);
    }

    protected abstract MailSaveModel CreateSaveModel();

    protected abstract bool CheckIsImportant();

    protected abstract void LoadSaveModelInternal(MailSaveModel record, int version);
}
