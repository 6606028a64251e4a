namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The current village's title, as the HUD's banner shows it on entering a village (implemented by the
/// village progress screens).</summary>
public interface IVillageTitleSource
{
    IVillageMainMenuTitleUIModel GetMainMenuTitleModel();
}
