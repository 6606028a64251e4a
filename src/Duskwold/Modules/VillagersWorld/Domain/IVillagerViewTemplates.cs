using Duskwold.Engine.Scenes;
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>Makes a new villager figure of a type under a parent (the content paints the figures).</summary>
public interface IVillagerViewTemplates
{
    VillagerView Create(string villagerType, SceneObject parent);
}
