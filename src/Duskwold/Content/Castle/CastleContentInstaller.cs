/*
 * Registers the castle's rooms and hero figures as named templates with the engine loop.
 * InstallBindings walks the tables of CastleLayout and stores a factory under each name; a factory
 * builds its object, through Room or Figure, only when it is run. The names registered here are
 * what a caller must ask for, while the sprite names come from CastleSprites.
 */
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Castle.Services;
using Duskwold.Modules.Castle.Views;

namespace Duskwold.Content.Castle;

/// <summary>
/// The castle's visual templates: each room's interior for tiers 0 to 3, plain and under a tier step
/// ("Castle/Rooms/THRONE_ROOM_02", "Castle/Rooms/THRONE_ROOM_02_BUILDING"), each with the slot its hero stands on,
/// and the heroes' figures ("Castle/Heroes/HERO_WARRIOR").
/// </summary>
public sealed class CastleContentInstaller : IInstaller
{
    public const string RoomFolder = "Castle/Rooms/";
    /// <summary>
    /// Lower than FigureOrder, so that a hero draws in front of the room.
    /// </summary>
    public const int RoomOrder = -940;
    public const int FigureOrder = -930;

    public void InstallBindings(DiContainer container)
    {
        var templates = container.Resolve<EngineLoop>().Templates;
        foreach (var (id, kind, _, slot) in CastleLayout.Rooms)
        {
            for (var tier = 0; tier <= 3; tier++)
            {
                foreach (var underJob in new[] { false, true })
                {
                    // The template name has a two-digit tier, the sprite name a plain one:
                    // THRONE_ROOM at tier 2 is "THRONE_ROOM_02" here but "world_castle_throne_2"
                    // as a sprite.
                    var name = RoomFolder + id + "_" + tier.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + (underJob ? "_BUILDING" : "");
                    var sprite = CastleSprites.RoomName(kind, tier, underJob);
                    // A name already registered keeps its template, so installing twice does no
                    // harm. The lambda captures this pass's own name and sprite.
                    if (!templates.Contains(name)) templates.Register(name, () => Room(name, sprite, slot));
                }
            }
        }
        foreach (var (heroId, rarity, look) in CastleLayout.Heroes)
        {
            var name = CastleRoomHeroViewsPoolService.FigureFolder + "HERO_" + heroId;
            if (!templates.Contains(name)) templates.Register(name, () => Figure(name, CastleSprites.HeroPrefix + rarity + "_" + look));
        }
    }

    private static SceneObject Room(string name, string sprite, Vector2 slot)
    {
        var room = new SceneObject(name);
        room.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(sprite), SortingOrder = RoomOrder });
        var heroSlot = new SceneObject("HeroSlot", room);
        // Measured from the room's centre in world units: at 32 pixels a unit, -2.3 is about 74
        // pixels below the middle, which lands on the painted floor.
        heroSlot.Transform.LocalPosition = new Vector3(slot, 0);
        heroSlot.AddComponent<CastleHeroSlot>();
        return room;
    }

    private static SceneObject Figure(string name, string sprite)
    {
        var figure = new SceneObject(name);
        figure.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(sprite), SortingOrder = FigureOrder });
        figure.AddComponent<CastleRoomHeroView>();
        return figure;
    }
}
