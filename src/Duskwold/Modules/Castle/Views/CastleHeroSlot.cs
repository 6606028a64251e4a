using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Castle.Views;

/// <summary>Marks where a room's seated hero stands inside the room's visual.</summary>
public sealed class CastleHeroSlot : SceneComponent;
