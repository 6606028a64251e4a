using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The workers counter of the currencies bar (employed over all villagers), drawn by the building screens as one
/// more pill in the bar's row: the bar shows it while the focused menu asks for it and places it beside its pills.
/// </summary>
public interface IWorkersCounter
{
    /// <summary>The counter's object, a child of the bar's row that the bar keeps when it clears the row.</summary>
    SceneObject SceneObject { get; }

    bool IsShown { get; }

    void Initialize();

    void Dispose();

    void Refresh();

    void Show();

    void Hide();

    /// <summary>Gives the counter the width the bar keeps for it.</summary>
    void SetWidth(float width);
}
