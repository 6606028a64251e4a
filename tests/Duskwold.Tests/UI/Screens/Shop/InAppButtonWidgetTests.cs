/*
 * Presses an offer button built in a test scene and checks where the press leads. The services are
 * recorders that share one journal, and a container injects them into the widget before it is
 * initialized and refreshed. With the cyclic offer running, the press must reach the fullscreen
 * menu, whose callback later redraws the button. Otherwise the journal must show a call to the
 * shop navigation.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>
/// The offer button of another screen, tied to a pack and to its cyclic offer: pressed while that offer runs, the
/// offer opens over the whole screen and the button redraws once it closes; otherwise the shop opens at the pack.
/// </summary>
public sealed class InAppButtonWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_opens_the_running_cyclic_offer_in_full_screen_else_the_shop_at_the_pack(bool cyclicRunning)
    {
        // Captured by the model's answer below, so setting it to true later changes what the same
        // card reports.
        var owned = false;
        var card = Recorder.Create<IInAppUIModel>(_journal);
        Recorder.Of(card).Answers["get_HasAllInAppContent"] = _ => owned;
        var models = Recorder.Create<IShopUIModelsService>(_journal);
        Recorder.Of(models).Answers["GetInAppModel"] = _ => card;
        var shop = Recorder.Create<IShopUIService>(_journal);
        // True for "PACK_CYCLIC" alone: a widget asking with its plain "PACK" id would be told
        // that no offer runs.
        Recorder.Of(shop).Answers["IsActiveCyclicOffer"] = args => cyclicRunning && (string)args[0]! == "PACK_CYCLIC";
        var navigation = Recorder.Create<INavigationUIService>(_journal);
        Action? onHidden = null;
        var fullscreen = Recorder.Create<IFullscreenOfferMenu>(_journal);
        // Keeps the callback in the second argument instead of calling it, so the test decides
        // when the offer closes.
        Recorder.Of(fullscreen).Answers["ShowMenu"] = args =>
        {
            _journal.Add("fullscreen " + args[0]);
            onHidden = (Action?)args[1];
            return null;
        };
        var container = new DiContainer();
        container.BindInstance(models);
        container.BindInstance(shop);
        container.BindInstance(navigation);
        container.BindInstance(fullscreen);

        var root = _ui.Scene.CreateRoot("Offer");
        var widget = root.AddComponent<InAppButtonWidget>();
        widget.InAppId = "PACK";
        widget.CyclicOfferInAppId = "PACK_CYCLIC";
        widget.Section = eShopSection.Artifacts;
        widget.SubSection = eShopSubSection.Managers;
        widget.OfferButton = GameKit.Button<DuskwoldButtonBase>(root, "Offer", "", ButtonStyle.Premium, Vector2.Zero, new Vector2(200f, 90f));
        widget.PurchasedContent = UiKit.Child(root, "Owned");
        container.Inject(widget);
        widget.Initialize();
        widget.Refresh();
        Assert.False(widget.PurchasedContent.ActiveSelf);

        widget.OfferButton.onClick.Invoke();
        Assert.Equal(cyclicRunning, _journal.Contains("fullscreen PACK_CYCLIC"));
        // Matches the start of the journal entry, so the arguments of the navigation call are not
        // compared.
        Assert.Equal(!cyclicRunning, _journal.Any(call => call.StartsWith("INavigationUIService.NavigateToShop", StringComparison.Ordinal)));

        // bought in full screen: the button redraws as the offer closes
        owned = true;
        // When the shop was opened, no callback was stored. Nothing redraws then, and the
        // purchased content stays hidden although the pack is now owned.
        onHidden?.Invoke();
        Assert.Equal(cyclicRunning, widget.PurchasedContent.ActiveSelf);
    }
}
