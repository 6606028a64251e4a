namespace Duskwold.Modules.Travel.Domain;

/// <summary>What a journey does to the screens; the UI implements it.</summary>
public interface ITravelScreens
{
    void HideMainMenu();

    /// <summary>Shows the travel transition over everything; completes when it covers the screen.</summary>
    System.Threading.Tasks.Task ShowTransitionAsync(CancellationToken token);

    /// <summary>Hides the travel transition; completes when it is gone.</summary>
    System.Threading.Tasks.Task HideTransitionAsync(CancellationToken token);

    void HideAllMenusInstantly();

    /// <summary>Switches to the UI context of that name ("NONE" is the empty one), shown or not.</summary>
    void SwapUIContext(string context, bool show);
}
