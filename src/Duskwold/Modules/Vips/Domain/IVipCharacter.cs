using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>A VIP's figure in the village, as the VIP drives it.</summary>
public interface IVipCharacter : IVipCharacterView
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    /// <summary>The icons of the rewards its bubble cycles through.</summary>
    void Refresh(IReadOnlyList<string> rewardTypes);
}
