using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Shell.Navigation;

/// <summary>What navigation asks of the shop menu's controller (either layout) once it is on top.</summary>
public interface IShopMenuNavigation
{
    /// <summary>Scrolls to the section and sub-section (and the item, when given); the tween ends with the scroll.</summary>
    Sequence ScrollToSection(eShopSection section, eShopSubSection subSection, string? id);
}
