/*
 * Fills a container with pooled buttons for the warehouse's sales. PreShow rebuilds the list from
 * nothing, while a SaleCompletedEvent, heard between OnEnable and OnDisable, adds to it. Awake
 * must initialise the pool before the first refresh draws from it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Server.Entities.Sales;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>A reference screen: one pooled button per offered sale, refreshed whenever a purchase ends.</summary>
public class ExampleSalesMenu : SlideMenu
{
    /// <summary>The layout group the buttons are placed in.</summary>
    public SceneObject? container;
    public ObjectPool? buttonPool;

    [Inject] protected IWarehouse<ISale> salesWarehouse = null!;
    [Inject] protected IMessageBus messageBus = null!;

    /// <summary>
    /// Null until the first refresh; Buttons gives an empty list until then.
    /// </summary>
    private List<SaleButton>? _buttons;
    private readonly Subscriptions _subscriptions = new();

    public IReadOnlyList<SaleButton> Buttons => _buttons ?? [];

    protected override void Awake() => buttonPool?.Initialize();

    protected override void OnEnable() => _subscriptions.Subscribe<SaleButton.SaleCompletedEvent>(messageBus, OnSaleCompleted);

    protected override void OnDisable() => _subscriptions.Clear();

    protected override void PreShow() => RefreshButtons(true);

    /// <summary>A completed purchase adds the current sales beside the buttons already shown.</summary>
    private void OnSaleCompleted(IMessageBusEvent _) => RefreshButtons(false);

    public void RefreshButtons(bool removePrevious)
    {
        if (_buttons == null)
            _buttons = [];
        else if (removePrevious)
        {
            foreach (var button in _buttons)
            {
                // Clean must come before Free: AssociateWith does not reset the background, so a
                // button returned with its success or error sprite would carry it to its next
                // sale.
                button.Clean();
                buttonPool?.Free(button.SceneObject);
            }
            _buttons.Clear();
        }
        if (buttonPool == null)
            return;
        // The copy keeps the loop steady if the warehouse changes while buttons are being made.
        foreach (var sale in salesWarehouse.ToList())
        {
            var item = buttonPool.Provide();
            if (item.GetComponent<SaleButton>() is not { } button)
                continue;
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            button.AssociateWith(sale.Id);
            // Without keeping the world position, the local scale of one set above still holds
            // under the new parent.
            item.SetParent(container, keepWorldPosition: false);
            _buttons.Add(button);
        }
    }
}
