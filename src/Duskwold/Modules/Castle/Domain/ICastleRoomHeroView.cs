using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Castle.Domain;

/// <summary>A seated hero's figure standing in a castle room; its id is the name of its figure ("HERO_" + hero id).</summary>
public interface ICastleRoomHeroView
{
    string HeroID { get; }

    SceneObject SceneObject { get; }
}
