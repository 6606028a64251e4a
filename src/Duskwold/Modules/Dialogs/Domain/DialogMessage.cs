namespace Duskwold.Modules.Dialogs.Domain;

/// <summary>One line: its key in the "DIALOG" sheet, its colour code, and the speaker's title key (none for the
/// narrator) aligned where the speaker stands.</summary>
public sealed record DialogMessage(string Key, string ColorCode, string? TitleKey, eDialogPosition TitleAlignment)
{
    public const string Sheet = "DIALOG";
    public const string DEFAULT = "DEFAULT";
    public const string NARRATOR = "NARRATOR";
    public const string NarratorId = "NONE";
}
