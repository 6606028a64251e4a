using System.Numerics;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The cards of the chest-opening screen; each is told of its listener before it gets its reward.</summary>
public sealed class ChestOpeningCardWidgetsPool : WidgetsPool<ChestOpeningCardWidget, IRewardSlotUIModel>
{
    public const float ParkedHeight = 1000f;

    private IChestOpeningCardWidgetEventListener? _listener;

    public void SetListener(IChestOpeningCardWidgetEventListener listener)
    {
        _listener = listener;
        foreach (var card in Widgets)
            card.SetListener(listener);
    }

    /// <summary>Every card invisible, not tappable and parked above the screen.</summary>
    public void HideCardsInstantly()
    {
        foreach (var card in Widgets)
        {
            card.HideInstantly();
            card.Interactable = false;
            card.SceneObject.Transform.LocalPosition = new Vector3(0f, ParkedHeight, 0f);
        }
    }

    protected override void SetDataToSpawnedWidget(ChestOpeningCardWidget widget, IRewardSlotUIModel model)
    {
        widget.SetListener(_listener);
        base.SetDataToSpawnedWidget(widget, model);
    }
}
