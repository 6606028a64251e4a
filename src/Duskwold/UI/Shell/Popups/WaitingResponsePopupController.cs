namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// The blocking popup shown while a server or store step runs: a cover on the popup layer that takes every tap and
/// the back key, with no way to close it but <see cref="HideMenu"/>.
/// </summary>
public sealed class WaitingResponsePopupController(PopupLayer layer)
{
    public const string PopupName = "WAITING_RESPONSE";

    /// <summary>Shows the popup; <paramref name="onShowFinished"/> runs once it is up (callers start their step there).</summary>
    public void ShowMenu(Action? onShowFinished)
    {
        layer.ShowCover(PopupName, layer.Format("POPUP_WAITING_TITLE"), layer.Format("POPUP_WAITING_BODY"));
        onShowFinished?.Invoke();
    }

    /// <summary>Hides the popup when it is the one showing (a popup shown over it meanwhile stays); then <paramref name="onHidden"/>.</summary>
    public void HideMenu(Action? onHidden)
    {
        if (layer.Current is { Name: PopupName } waiting)
        {
            layer.Close(waiting);
        }

        onHidden?.Invoke();
    }
}
