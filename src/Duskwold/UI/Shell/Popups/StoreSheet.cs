using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Platform.Store;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// The desktop store's purchase sheet, as a platform store shows its own: the product's price, Buy and Cancel, so no
/// purchase is ever one stray tap. The store lives for the whole run; the sheet opens on the popup layer of the scene
/// loaded now, and where there is none nothing is bought.
/// </summary>
public sealed class StoreSheet(DiContainer project) : ILocalStoreScreen
{
    public const string PopupName = "StoreSheet";

    public void Show(NativeInApp product, Action<StorePurchaseFailureReason?> answered)
    {
        if (!project.TryResolve<InjectionSystem>(out var injection) || injection.CurrentContainer is not { } scene || !scene.TryResolve<PopupLayer>(out var layer))
        {
            answered(StorePurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        layer.ShowQuestion(PopupName, layer.Format("POPUP_STORE_TITLE"), layer.Format("POPUP_STORE_BODY", product.price), layer.Format("POPUP_STORE_BUY"),
            layer.Format("POPUP_CANCEL"), UiPalette.Confirm, paid => answered(paid ? null : StorePurchaseFailureReason.UserCancelled),
            // closed unanswered (the back key) the purchase is given up as a cancel is: the store waits for an answer
            undecided: () => answered(StorePurchaseFailureReason.UserCancelled));
    }

    /// <summary>Binds the sheet for the store of the whole run.</summary>
    public sealed class Installer : Engine.Injection.Installer
    {
        public override void InstallBindings() => Container.Bind<ILocalStoreScreen>().To<StoreSheet>().AsSingle();
    }
}
