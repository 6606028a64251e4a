using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.Characters.Views;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Content.Tutorials;

/// <summary>
/// What tutorial scripts can place in a city: a few props (crates, a banner, a well, a boat) and walking figures in
/// the villagers' looks and the bard's. Each look walks on two frames, turned to face its way; the figures are the
/// villagers' size.
/// </summary>
public static class TutorialWorldTemplates
{
    /// <summary>The props by the name a script gives, and their world sprite.</summary>
    public static readonly IReadOnlyDictionary<string, string> Objects = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Crates"] = "world_crates",
        ["Banner"] = "world_banner_0",
        ["Well"] = "world_well",
        ["Boat"] = "world_boat",
    };

    /// <summary>The looks by the name a script gives, and the sprites of their two walk frames.</summary>
    public static readonly IReadOnlyDictionary<string, (string Still, string Step)> Looks = new Dictionary<string, (string, string)>(StringComparer.Ordinal)
    {
        ["Worker"] = ("world_villager_worker_0", "world_villager_worker_1"),
        ["Trader"] = ("world_villager_trader_0", "world_villager_trader_1"),
        ["Nomad"] = ("world_villager_nomad_0", "world_villager_nomad_1"),
        ["Fisher"] = ("world_villager_fisher_0", "world_villager_fisher_1"),
        ["Reveler"] = ("world_villager_reveler_0", "world_villager_reveler_1"),
        ["Farmer"] = ("world_villager_farmer_0", "world_villager_farmer_1"),
        ["Bard"] = ("world_bard_walk_0", "world_bard_walk_1"),
    };

    public const float WalkSpeed = 1.6f;
    public const float StepSeconds = 0.25f;
    private const string Idle = "Idle";
    private const string Walk = "Walk";

    public static void Register(TemplateRegistry templates)
    {
        if (templates.Contains(TutorialWorldNames.CHARACTER_BASE_PREFAB_PATH))
        {
            return;
        }
        templates.Register(TutorialWorldNames.CHARACTER_BASE_PREFAB_PATH, Figure);
        foreach (var (name, sprite) in Objects)
        {
            templates.Register(TutorialWorldNames.ObjectPrefix + name, () => Prop(name, sprite));
        }
        foreach (var (name, frames) in Looks)
        {
            templates.Register(CharacterNames.VisualPrefix + name, () => Look(name, frames.Still, frames.Step));
        }
    }

    private static SceneObject Figure()
    {
        var figure = new SceneObject("TutorialCharacter") { Layer = Layers.Gameplay };
        figure.AddComponent<CharacterWorldView>();
        return figure;
    }

    private static SceneObject Prop(string name, string sprite)
    {
        var prop = new SceneObject(name) { Layer = Layers.Gameplay };
        var renderer = prop.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(sprite) });
        // the prop stands in the walkers' way, so switching it off with a rescan frees the ground it covered
        var bounds = renderer.WorldBounds;
        prop.AddComponent(new BoxCollider2D { Size = new Vector2(bounds.Size.X, bounds.Size.Y * 0.4f), Offset = new Vector2(0f, bounds.Size.Y * 0.2f) });
        return prop;
    }

    private static SceneObject Look(string name, string still, string step)
    {
        var look = new SceneObject(name) { Layer = Layers.Gameplay };
        var renderer = look.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(still) });
        Sprite[] frames = [WorldSprites.Get(still), WorldSprites.Get(step)];
        var controller = new AnimatorController()
            .AddParameter(CharacterNames.IsMoving, ParameterType.Bool)
            .AddParameter(CharacterNames.IsVertical, ParameterType.Bool)
            .AddParameter(CharacterNames.IsLookingUp, ParameterType.Bool)
            .AddParameter(CharacterNames.IsLookingDown, ParameterType.Bool);
        controller.DefaultState = Idle;
        controller.AddState(Idle, new AnimationClip(name + "@IDLE", StepSeconds, true, (_, _) => renderer.Sprite = frames[0]))
            .AddTransition(Walk).When(CharacterNames.IsMoving);
        controller.AddState(Walk, new AnimationClip(name + "@WALK", StepSeconds * 2f, true, (_, time) => renderer.Sprite = frames[time < StepSeconds ? 1 : 0]))
            .AddTransition(Idle).When(CharacterNames.IsMoving, ConditionMode.IfNot);
        look.AddComponent<Animator>().Controller = controller;
        look.AddComponent(new CharacterLocomotionData { speed = WalkSpeed, flipHorizontally = true, size = 0.3f });
        return look;
    }
}
