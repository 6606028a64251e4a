using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Characters.Domain;

/// <summary>How a look walks: its top speed, whether it turns to face its way, whether it has up and down poses,
/// and its radius on the walk grid.</summary>
public sealed class CharacterLocomotionData : SceneComponent
{
    public float speed;
    public bool flipHorizontally = true;
    public bool hasVerticalVisuals;
    public float size = 0.5f;
}
