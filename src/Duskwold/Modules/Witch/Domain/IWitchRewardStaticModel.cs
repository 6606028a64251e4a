namespace Duskwold.Modules.Witch.Domain;

/// <summary>A reward kind: its name's text key and whether a video card comes with it.</summary>
public interface IWitchRewardStaticModel
{
    string Id { get; }

    string LocalizationKey { get; }

    bool VideoBoost { get; }

    /// <summary>The video card comes every time, and the card is only chosen while videos can be offered.</summary>
    bool AlwaysOfferVideo { get; }
}
