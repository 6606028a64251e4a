using Duskwold.Engine.Scenes;

namespace Duskwold.Content.Buildings;

/// <summary>One worker figure standing at a building: shown while its place among the assigned workers is taken.</summary>
public sealed class WorkerView : SceneComponent
{
    public bool IsShown => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
