using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>One of the fusion's card slots: where a dragged card is dropped.</summary>
public sealed class WitchMergeCardSlotWidget : SceneComponent, IWitchCardSlot
{
    public int Order { get; set; }
}
