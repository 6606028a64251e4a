using Duskwold.Framework.Shared;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.RewardSlot;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

/// <summary>A reward the gallery's slots show.</summary>
public sealed record GalleryRewardSlot(string Id, eRewardType RewardType, string Sprite, string NameLocalized, string AmountFormatted, double Amount) : IRewardSlotUIModel
{
    public bool IsNew => false;
}
