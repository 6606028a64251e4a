using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The HUD header of a UI context (built by the main screens): shown over the main menu, hidden under other menus.</summary>
public interface IHeaderWidget
{
    SceneObject SceneObject { get; }

    bool IsVisible { get; }

    /// <summary>Screen pixels from the top of the window down to the lowest edge of what the header shows while it is
    /// visible (its gaps included: world labels do not show through them); 0 while it is hidden.</summary>
    float CoveredHeight { get; }

    /// <summary>Where the currencies bar sits while this header is current.</summary>
    SceneObject? RelevantCurrenciesWidgetSlot { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    void Show();

    void Hide();

    void Refresh();

    /// <summary>Adds what hears the modules' changes for the features' parts on the header, heard after the header
    /// itself while it is the one shown.</summary>
    void CollectPartListeners<T>(List<T> into) where T : class
    {
    }
}
