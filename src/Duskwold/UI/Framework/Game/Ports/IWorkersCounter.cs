using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The workers counter of the currencies bar (employed over all villagers), drawn by the building screens as one
/// more pill of the bar's row: the bar shows it while the focused menu asks for it and shares the row with it.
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

    /// <summary>Narrows the counter as the bar narrows its pills, so a full row fits.</summary>
    void SetWidth(float width);
}
