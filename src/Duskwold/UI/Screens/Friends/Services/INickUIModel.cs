namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The player's nick as the profile shows it; read live on every ask.</summary>
public interface INickUIModel
{
    eNickState State { get; }

    bool HasNick { get; }

    /// <summary>The nick before the "#"; "guest" without one.</summary>
    string Nick { get; }

    string FullNick { get; }
}
