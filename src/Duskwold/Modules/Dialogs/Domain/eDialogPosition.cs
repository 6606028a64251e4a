/*
 * Names where a speaker stands; DialogModelService falls back to Left for a speaker it does not
 * hold.
 */
namespace Duskwold.Modules.Dialogs.Domain;

public enum eDialogPosition
{
    Left = 0,
    Right = 1,
    Center = 2,
}
