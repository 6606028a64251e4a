using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.UI.Framework.Game;
namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>
/// Scrolls the shop to a section: only when the shop of the current layout is the menu on top. Names that are not
/// members of the section enumerations scroll to their undefined member.
/// </summary>
public sealed class NavigateToShopSectionService : INavigateToShopSectionService
{
    [Inject] private MenuNavigation _menus = null!;

    public async Task Navigate(string? shopSectionStr, string? shopSubSectionStr, string? id, CancellationToken cancellation)
    {
        _menus.HideTooltip();
        var section = Parse<eShopSection>(shopSectionStr);
        var subSection = Parse<eShopSubSection>(shopSubSectionStr);
        if (_menus.Controller("SHOP") is IShopMenuNavigation shop && _menus.Ui.TopmostMenu is { } top && top == ((IDuskwoldMenuController)shop).View)
        {
            await shop.ScrollToSection(section, subSection, id).AsTask(cancellation);
        }
    }

    public static T Parse<T>(string? name) where T : struct, Enum =>
        !string.IsNullOrEmpty(name) && Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : default;
}
