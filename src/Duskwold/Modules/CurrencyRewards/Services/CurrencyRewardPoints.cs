using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>A UI element the flight leaves; the zero point once the element is gone.</summary>
public sealed class CurrencyRewardUiOrigin(CurrencyRewardsCanvas canvas, SceneObject sceneObject) : ICurrencyRewardOrigin
{
    public Vector2 UiPosition => sceneObject.IsDestroyed ? Vector2.Zero : canvas.FromUi(sceneObject);
}

/// <summary>A UI element the flight lands on, read at every frame so a moving counter is followed.</summary>
public sealed class CurrencyRewardUiTarget(CurrencyRewardsCanvas canvas, SceneObject sceneObject) : ICurrencyRewardTarget
{
    public SceneObject SceneObject { get; } = sceneObject;

    public Vector2 UiPosition => SceneObject.IsDestroyed ? canvas.TopCentre : canvas.FromUi(SceneObject);
}

/// <summary>A world object the flight leaves, seen through the city camera.</summary>
public sealed class CurrencyRewardWorldOrigin(CurrencyRewardsCanvas canvas, SceneObject sceneObject) : ICurrencyRewardOrigin
{
    private readonly Vector2 _start = canvas.FromWorld(sceneObject);

    public Vector2 UiPosition => sceneObject.IsDestroyed ? _start : canvas.FromWorld(sceneObject);
}

/// <summary>A world object the flight lands on, followed as it moves.</summary>
public sealed class CurrencyRewardWorldTarget(CurrencyRewardsCanvas canvas, SceneObject sceneObject) : ICurrencyRewardTarget
{
    public Vector2 UiPosition => sceneObject.IsDestroyed ? canvas.TopCentre : canvas.FromWorld(sceneObject);
}

/// <summary>A fixed point of the flights' space.</summary>
public sealed class CurrencyRewardFixedPoint(Vector2 position) : ICurrencyRewardTarget, ICurrencyRewardOrigin
{
    public Vector2 UiPosition { get; } = position;
}
