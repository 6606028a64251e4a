using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Heroes.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// What a room's panel shows of one room, every value computed from the live room when read: a panel refreshes by
/// reading again.
/// </summary>
public interface ICastleRoomMenuUIModel
{
    string RoomID { get; }

    string Title { get; }

    string Description { get; }

    /// <summary>A new model of each of the room's research, in their order.</summary>
    IReadOnlyList<Buildings.Services.IImprovementUIModel> Improvements { get; }

    /// <summary>The room's tier ("UI_TIER_": "Tier 2"), or "UI_NOT_BUILT" before its first build.</summary>
    string RankFormatted { get; }

    /// <summary>The room can take its next tier step now, its price included.</summary>
    bool CanLevelUp { get; }

    ICastleRoomTierUIModel TierUIModel { get; }

    bool IsBuilt { get; }

    bool CanAssignHeroe { get; }

    /// <summary>The running step's time left; else the next step's build time ("free" for a step without a price),
    /// and why it cannot be taken now.</summary>
    string StatusFormatted { get; }

    /// <summary>The next step's price, one amount per currency; empty while a step runs and at the last tier.</summary>
    IReadOnlyList<ICurrencyValueUIModel> NextTierCosts { get; }

    /// <summary>The gems that finish the running step now (0 while none runs).</summary>
    int AccelerateCost { get; }

    /// <summary>The running step's progress, 0 to 1 (0 while none runs).</summary>
    float UpgradeProgress { get; }

    /// <summary>"Raise", or "Build" for a room not built yet.</summary>
    string UpgradeCaption { get; }

    /// <summary>Who sits in the room, or why nobody can.</summary>
    string HeroFormatted { get; }

    bool HasSeatedHero { get; }

    /// <summary>The seated hero's id; null while nobody sits there.</summary>
    string? HeroId { get; }

    /// <summary>The seat can be given now: the room takes a hero and is built.</summary>
    bool CanChooseHero { get; }

    /// <summary>The seated hero's portrait; empty while the seat is free.</summary>
    string HeroPortrait { get; }

    /// <summary>The seated hero's value of what the advisor reads ("Charm 15"); empty without a hero or an advisor.</summary>
    string HeroAttributeFormatted { get; }

    /// <summary>The icon of the attribute the advisor reads, beside that value; empty without a hero or an advisor.</summary>
    string HeroAttributeIcon { get; }

    /// <summary>"Choose an advisor", or "Change the advisor" while one sits there.</summary>
    string HeroSlotCaption { get; }

    /// <summary>The room's first advisor: its name and what it raises; empty for a room without one.</summary>
    string AdvisorFormatted { get; }

    /// <summary>The advisor's ladder, rung by rung: what each asks (room tier, the hero's attribute) and gives, and whether the seated hero reaches it now.</summary>
    IReadOnlyList<AdvisorRungUIModel> AdvisorLevels { get; }
}
