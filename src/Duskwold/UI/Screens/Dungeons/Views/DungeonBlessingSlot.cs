using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// One slot of the blessings row: the blessing's rune stone and the battles it has left (none for one that lasts the
/// run). It takes its room in the row through its place's preferred width, so a spent blessing shrinks away where it
/// stands while the row closes behind it, and a new one grows in at the row's end as the row opens for it.
/// </summary>
public sealed class DungeonBlessingSlot
{
    public const float Width = 170f;
    public const float Height = 80f;
    public const string PlacePrefix = "Place_";

    private readonly SceneObject _row;
    private readonly DungeonRowPlace _place;
    private readonly DuskwoldButtonBase _button;
    private readonly Text? _left;

    public DungeonBlessingSlot(SceneObject row, DungeonBlessingUIModel model, Action<DungeonBlessingUIModel, SceneObject> tapped)
    {
        _row = row;
        Model = model;
        _place = new DungeonRowPlace(row, PlacePrefix + model.UniqueId, Width, Height);
        _button = GameKit.TapArea<DuskwoldButtonBase>(_place.Slot, DungeonMenu.BlessingPrefix + model.UniqueId, Vector2.Zero, new Vector2(Width, Height), out var face);
        // a drag that starts on a slot scrolls the row
        _button.Initialize();
        _button.onClick.AddListener(() => tapped(Model, _button.SceneObject));
        UiKit.Backdrop(face, "Plate", UiSprites.Pill, UiPalette.KingdomBlue);
        UiKit.Icon(face, "Icon", model.Icon, new Vector2(model.IsInfinite ? 0f : -46f, 0f), 64f);
        if (model.IsInfinite)
            return;
        _left = DungeonKit.Label(face, "Left", new Vector2(32f, 0f), new Vector2(90f, 60f), UiKit.BodySize, Color.White, bold: true);
        _left.Value = model.AmountLeft;
    }

    /// <summary>The blessing shown; after a room, the newer model of the same activation, so its tooltip tells the battles left now.</summary>
    public DungeonBlessingUIModel Model { get; private set; }

    /// <summary>Whether the slot is shrinking away; it leaves the row when its hiding ends.</summary>
    public bool IsHiding { get; private set; }

    public SceneObject Place => _place.Slot;

    /// <summary>A new blessing grows in from nothing while the row opens for it.</summary>
    public void Show() => _place.Show(_button.Transform);

    /// <summary>A spent blessing reads "0" and punches, a moment later shrinks away while the row closes, then <paramref name="gone"/> runs.</summary>
    public void Hide(Action gone)
    {
        IsHiding = true;
        _place.Hide(_button.Transform, _left, gone);
    }

    /// <summary>A blessing that stays shows the battles it has left now, with a punch.</summary>
    public void AnimateAmount(DungeonBlessingUIModel model)
    {
        Model = model;
        if (_left == null)
            return;
        _left.Value = model.AmountLeft;
        DungeonKit.Punch(_left.SceneObject, _row);
    }

    /// <summary>Stops its motions and lets go of its button.</summary>
    public void Dispose()
    {
        _place.Dispose();
        _button.onClick.RemoveAllListeners();
    }
}
