/*
 * Holds what the inbox entries share. The icon is fixed at construction, but importance and age
 * are worked out on each read; subclasses supply the type, the text and whether the player must
 * act.
 */
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>What every mail model reads of its mail.</summary>
public abstract class MailBaseUIModel(IMailController mail, MailUIModelsService service, string icon) : IMailBaseUIModel
{
    protected MailUIModelsService Service => service;

    public bool IsOld => !mail.IsImportant;

    public abstract bool RequireInteraction { get; }

    public string Icon => icon;

    public abstract eMailUIType Type { get; }

    public abstract string DescriptionText { get; }

    public string TimestampFormatted => service.GetTimestampFormatted(mail.Model.Timestamp);
}
