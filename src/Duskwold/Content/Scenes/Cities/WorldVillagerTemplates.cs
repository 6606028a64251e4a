using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.Modules.VillagersWorld.Views;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>Makes the villager figures: a "character" child with the two walk frames of the type's look.</summary>
public sealed class WorldVillagerTemplates : IVillagerViewTemplates
{
    /// <summary>The look of each villager type of the cities table ("normal" is the default type).</summary>
    public static string LookOf(string villagerType) => villagerType switch
    {
        "farmer" or "worker" or "trader" or "nomad" or "fisher" or "reveler" => villagerType,
        _ => "farmer",
    };

    public VillagerView Create(string villagerType, SceneObject parent)
    {
        var look = LookOf(villagerType);
        var figure = new SceneObject("villager_" + look, parent);
        var character = new SceneObject("character", figure);
        var renderer = character.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get($"world_villager_{look}_0") });
        var view = figure.AddComponent<VillagerView>();
        view.VillagerType = villagerType;
        view.Renderer = renderer;
        view.WalkFrames = [WorldSprites.Get($"world_villager_{look}_0"), WorldSprites.Get($"world_villager_{look}_1")];
        view.MovementSpeed = 1.6f;
        figure.Transform.Position = new Vector3(0, 0, 0);
        return view;
    }
}
