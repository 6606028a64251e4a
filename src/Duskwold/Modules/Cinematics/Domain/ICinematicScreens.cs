namespace Duskwold.Modules.Cinematics.Domain;

/// <summary>What a cinematic does to the screens while it plays; the UI implements it.</summary>
public interface ICinematicScreens
{
    /// <summary>Hides the main menu (with the header and footer that follow it) and empties the bar of currencies.</summary>
    void ClearForCinematic();

    /// <summary>Shows the main menu again; its focus fills the bar of currencies again.</summary>
    void RestoreAfterCinematic();
}
