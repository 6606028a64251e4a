namespace Duskwold.Modules.Dialogs.Domain;

/// <summary>The kind of message box: 0 lets a tap on the background move the dialog on; any other kind does not
/// (a box that stays up while the script guides a tap elsewhere).</summary>
public sealed record DialogBoxData(int BoxType = 0);
