namespace Duskwold.Modules.Castle.Domain;

/// <summary>The HUD's bare screen of the context a castle move has just switched to; the UI implements it.</summary>
public interface ICastleMainScreen
{
    /// <summary>Shows the bare main screen (the castle's after an entry, the city's after leaving).</summary>
    void ShowMainMenu();
}
