using Duskwold.Engine.Injection;
using Duskwold.UI.Main.Navigation;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

namespace Duskwold.UI.Main.Footer;

/// <summary>A round button of the footer that opens a menu by id (its screen, or the "coming later" popup).</summary>
public sealed class FooterButtonWidget : BaseWidget
{
    public DuskwoldButtonBase? _button;
    public string _menuId = "";
    public string _title = "";

    [Inject(Optional = true)] private NavigationUIService? _navigation = null;

    public string MenuId => _menuId;

    protected override void SubscribeToEventsInternal() => _button?.onClick.AddListener(OnClicked);

    protected override void UnSubscribeToEventsInternal() => _button?.onClick.RemoveListener(OnClicked);

    private void OnClicked() => _navigation?.NavigateToMenu(_menuId, _title);
}
