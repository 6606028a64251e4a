/*
 * Stands in for the visual side of buildings in tests, drawing nothing. The pool hands out itself
 * as the indicator, so refreshes through any spawned panel add up in one counter, while the plot
 * view supplies an id and a touch target.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>One panel, counting how often it is refreshed.</summary>
internal sealed class CountingIndicators : IBuildingWorldIndicatorsPool, IBuildingWorldIndicator
{
    public int Refreshes { get; private set; }

    public IBuildingWorldIndicator Spawn() => this;

    public void Despawn(IBuildingWorldIndicator indicator)
    {
    }

    public void Refresh() => Refreshes++;

    public void SetData(IBuildingController building)
    {
    }

    public void Tick(float deltaTime)
    {
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }
}

/// <summary>A plot with nothing to draw.</summary>
internal sealed class PlotView(string id) : IBuildingView
{
    public string Id => id;

    /// <summary>
    /// Made once at construction from a real scene object, so repeated reads give the same
    /// transform.
    /// </summary>
    public Transform TouchTarget { get; } = new SceneObject(id).Transform;

    public void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding)
    {
    }

    public void Flash()
    {
    }

    public void RefreshWorkers(int count)
    {
    }

    public void RefreshBuildIndicator()
    {
    }

    public void Dispose()
    {
    }
}
