/*
 * Holds a reward's display data; Amount and AmountFormatted are passed separately, so the caller
 * keeps them in step.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>A reward the gallery's slots show.</summary>
public sealed record GalleryRewardSlot(string Id, eRewardType RewardType, string Sprite, string NameLocalized, string AmountFormatted, double Amount) : IRewardSlotUIModel
{
    public bool IsNew => false;
}
