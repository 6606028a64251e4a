/*
 * Passes each read straight to the free chest system, so one instance held by a card follows the
 * current chest and cooldown.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.UI.Screens.Chests.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

public sealed class CarouselDailyChestUIModel(IFreeTimedChestSystem freeChest, IChestsUIService chests, Texts? texts) : ICarouselDailyChestUIModel
{
    public string? ChestId => freeChest.ChestId;

    public bool IsAvailable => freeChest.IsChestAvailable;

    /// <summary>
    /// Without a chest id the icon is empty and the chest service is not asked.
    /// </summary>
    public string ChestIcon => ChestId is { } id ? chests.GetChestIcon(id) : "";

    public string RemainingTimeUntilAvailableFormatted => freeChest.ChestCooldown.ToShortReadableTime(2, texts: texts);
}
