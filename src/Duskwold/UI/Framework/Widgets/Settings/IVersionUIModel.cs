/*
 * Supplies the version text and notes that PatchNotesWidget shows.
 */
namespace Duskwold.UI.Framework.Widgets.Settings;

public interface IVersionUIModel
{
    string VersionLiteral { get; }

    string PatchNotes { get; }
}
