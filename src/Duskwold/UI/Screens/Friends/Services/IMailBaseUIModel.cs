namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>One mail as the inbox shows it, read live; <see cref="Icon"/> is a sprite name.</summary>
public interface IMailBaseUIModel
{
    /// <summary>The mail no longer matters to the player: it goes under "Earlier".</summary>
    bool IsOld { get; }

    bool RequireInteraction { get; }

    string Icon { get; }

    eMailUIType Type { get; }

    /// <summary>Rich text; the other player's nick in colour, escaped.</summary>
    string DescriptionText { get; }

    string TimestampFormatted { get; }
}
