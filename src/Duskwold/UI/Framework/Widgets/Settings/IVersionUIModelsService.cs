/*
 * Gives PatchNotesWidget the current version's model at each press.
 */
namespace Duskwold.UI.Framework.Widgets.Settings;

public interface IVersionUIModelsService
{
    IVersionUIModel GetCurrentVersionModel();
}
