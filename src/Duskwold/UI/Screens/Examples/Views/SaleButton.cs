/*
 * Ties a pooled button to one sale: AssociateWith sets the id and the click handler, OnClick
 * starts the purchase, and Completed shows the result and tells the message bus. Clean restores
 * the look before the button goes back to its pool.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Bus;
using Duskwold.Server.Entities.Sales;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>A button that buys one sale and shows how the purchase ended.</summary>
public class SaleButton : SceneComponent
{
    public Image? background;
    public Text? label;
    public Sprite? normalSprite;
    public Sprite? successSprite;
    public Sprite? errorSprite;

    [Inject] protected ISalesSystem salesSystem = null!;
    [Inject] protected IMessageBus messageBus = null!;

    private Button? _button;

    public string SaleId { get; set; } = "";

    public void AssociateWith(string saleId)
    {
        SaleId = saleId;
        if (label != null)
            label.Value = saleId;
        _button = GetComponent<Button>();
        if (_button != null)
        {
            _button.Interactable = true;
            // A reused button may still hold this listener; removing it first keeps one click from
            // starting two purchases.
            _button.OnClick.RemoveListener(OnClick);
            _button.OnClick.AddListener(OnClick);
        }
    }

    /// <summary>
    /// Resets the look and the clickable state; the sale id and the listener stay until the next
    /// AssociateWith.
    /// </summary>
    public void Clean()
    {
        if (_button != null)
            _button.Interactable = true;
        Show(normalSprite);
    }

    /// <summary>Either way the button stops taking clicks and the screen refreshes.</summary>
    public void OnClick()
    {
        if (string.IsNullOrEmpty(SaleId))
            return;
        salesSystem.Purchase(SaleId, _ => Completed(successSprite), () => Completed(errorSprite));
    }

    private void Completed(Sprite? sprite)
    {
        if (_button != null)
            _button.Interactable = false;
        Show(sprite);
        // Sent last, so listeners find the button already disabled and showing its result.
        messageBus.Notify(new SaleCompletedEvent());
    }

    private void Show(Sprite? sprite)
    {
        if (background != null)
            background.Sprite = sprite;
    }

    /// <summary>
    /// Sent after a failed purchase too, and carries no data, so listeners must look up the current
    /// sales themselves.
    /// </summary>
    public sealed class SaleCompletedEvent : IMessageBusEvent
    {
    }
}
