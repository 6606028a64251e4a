/*
 * Describes a map location for a reward slot: the icon is looked up once on injection, the title
 * on each read.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Locations.Domain;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>A place of the world map that the reward opens.</summary>
public sealed class LocationRewardSlotUIModel(string locationId) : IRewardSlotUIModel
{
    public const string Sheet = "POINTS_OF_INTEREST";

    private Texts? _texts;

    public bool IsNew => false;

    public string Id { get; } = locationId;

    public eRewardType RewardType => eRewardType.Location;

    public string Sprite { get; private set; } = "";

    /// <summary>
    /// The id goes into the key with its case unchanged: "mill" gives "mill_TITLE", which is also
    /// what shows without localisation.
    /// </summary>
    public string NameLocalized => RewardTexts.Get(_texts, Id + "_TITLE", Sheet);

    /// <summary>
    /// A place is opened, not counted, so no amount is written.
    /// </summary>
    public string AmountFormatted => "";

    public double Amount => 1;

    [Inject]
    public void OnInject(ILocationsSystem locations, [Inject(Optional = true)] Texts? texts)
    {
        _texts = texts;
        // An unknown location leaves the icon empty.
        Sprite = locations.TryFind(Id, out var location) ? location.Model.StaticModel.Icon : "";
    }
}
