/*
 * Builds the whole object tree for the bard's visit and hands back its view, or null for another
 * VIP's id. Create makes the figure and its view first, since the notes and the bubble hang under
 * that figure and the bubble's indicator follows the view. The injected fields are read while
 * building, so injection has to come before Create. Notes and bubble start switched off; the
 * indicator's Show turns the bubble on.
 */
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.SceneComponents;

namespace Duskwold.Content.Vips;

/// <summary>
/// Makes the bard's figure: his "character" child with the walk and strum frames, the notes he sings, a tap area a
/// little larger than he is, and his bubble (a world canvas over his head).
/// </summary>
public sealed class BardVipTemplates : IVipCharacterTemplates
{
    public const string BubbleName = "BardBubble";
    private const float CanvasUnitsPerWorldUnit = 84f;

    [Inject] private EngineLoop _engine = null!;
    [Inject] private WorldSystems _world = null!;
    /// <summary>
    /// May be null: the indicator calls its registry through a null check, so without one the
    /// bubble still works but is not registered.
    /// </summary>
    [Inject] private IWorldIndicatorsService? _indicators = null;

    public VipCharacter? Create(string vipId, SceneObject parent)
    {
        if (vipId != VipsConstants.BARD_VIP_ID)
            return null;
        var figure = new SceneObject("bard", parent) { Layer = Layers.Gameplay };
        var character = new SceneObject("character", figure);
        var body = character.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get("world_bard_walk_0") });
        // Offset upwards because the figure's origin is at his feet: the box reaches from y -0.05
        // to 1.45 and 0.55 to each side.
        figure.AddComponent(new BoxCollider2D { Size = new Vector2(1.1f, 1.5f), Offset = new Vector2(0f, 0.7f) });
        var view = figure.AddComponent<BardVipCharacter>();
        view.Body = body;
        view.Renderers = [body];
        view.WalkFrames = [WorldSprites.Get("world_bard_walk_0"), WorldSprites.Get("world_bard_walk_1")];
        view.SingFrames = [WorldSprites.Get("world_bard_sing_0"), WorldSprites.Get("world_bard_sing_1")];
        view.Effect = Notes(figure);
        view.Indicator = Bubble(figure, view);
        return view;
    }

    private SingingNotes Notes(SceneObject figure)
    {
        var notes = new SceneObject("Notes", figure);
        notes.Transform.LocalPosition = new Vector3(-0.2f, 0.8f, 0f);
        var effect = notes.AddComponent<SingingNotes>();
        effect.TimeSource = _engine.Time;
        for (var i = 0; i < 3; i++)
        {
            var note = new SceneObject("Note_" + i, notes);
            // Three notes share two pictures: i % 2 gives 0, 1, 0.
            effect.Notes.Add(note.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get("world_note_" + i % 2) }));
            note.SetActive(false);
        }
        return effect;
    }

    private BardVipIndicator Bubble(SceneObject figure, BardVipCharacter view)
    {
        var root = SceneObject.CreateRect(BubbleName, figure);
        root.RectTransform.SizeDelta = new Vector2(120f, 132f);
        // The pivot is the bottom centre, so the point the indicator moves over his head is the
        // canvas's lower edge and the bubble rises from there.
        root.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = _world.MainCamera;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = 5000;
        root.AddComponent<WorldCanvasScaler>().referencePixelsPerUnit = CanvasUnitsPerWorldUnit;
        root.GetComponent<WorldCanvasScaler>()!.Resize();
        var bubble = UiKit.Stretch(UiKit.Child(root, "Bubble"));
        var group = bubble.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var face = UiKit.Placed(bubble, "Face", new Vector2(0f, 10f), new Vector2(116f, 112f)).AddComponent<Image>();
        face.RaycastTarget = false;
        UiKit.Slice(face, UiSprites.Pill, UiPalette.ParchmentLight);
        var tail = UiKit.Icon(bubble, "Tail", UiSprites.Pointer, new Vector2(-26f, -52f), 30f);
        tail.Color = UiPalette.ParchmentLight;
        // Placed on the root, not on the bubble it switches, so hiding the bubble leaves the
        // component's own object active.
        var indicator = root.AddComponent<BardVipIndicator>();
        indicator.Bubble = bubble;
        // The gold icon is only a starting picture: the cycle's first step replaces it with the
        // first reward from SetData.
        indicator.Icon = UiKit.Icon(bubble, "Icon", "icon_currency_gold_big_outline", new Vector2(0f, 10f), 84f);
        indicator.Follow = view;
        indicator.Registry = _indicators;
        // Without a time source the indicator counts 1/60 s per update, and its fades would run
        // with the frame rate.
        indicator.TimeSource = _engine.Time;
        bubble.SetActive(false);
        return indicator;
    }
}
