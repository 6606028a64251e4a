using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The HUD footer of a UI context (built by the main screens): its main bar over the main menu, a secondary bar over menus that ask for it.</summary>
public interface IFooterWidget
{
    SceneObject SceneObject { get; }

    int SortingOrder { get; set; }

    bool IsMainBarVisible { get; }

    /// <summary>Screen pixels from the bottom of the window up to the top of the bar it shows; 0 while it shows none.</summary>
    float CoveredHeight { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    void ShowMainBar();

    void ShowMainBarInstantly();

    void ShowSecondaryBar(DuskwoldMenu menu);

    void Hide();

    void HideInstantly();

    void Refresh();

    /// <summary>Adds what hears the modules' changes for the features' parts on the footer, heard after the footer
    /// itself while it is the one shown.</summary>
    void CollectPartListeners<T>(List<T> into) where T : class
    {
    }
}
