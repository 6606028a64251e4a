using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Keeps its object's world rotation fixed under rotating parents, after every frame's updates.</summary>
public sealed class FixedRotation : SceneComponent
{
    private Quaternion _fixedRotation = Quaternion.Identity;

    protected override void LateUpdate() => Transform.Rotation = _fixedRotation;
}
