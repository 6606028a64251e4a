using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// One portrait of the party strip: a hero's card (portrait and life bar, the fallen look under 1 %) or a troop
/// stack's (portrait and amount). It takes its room in the strip's row through its slot's preferred width, so the row
/// opens as a unit grows in and closes behind a stack that shrinks away.
/// </summary>
public sealed class DungeonPartyPortrait
{
    public const float HeroWidth = 130f;
    public const float TroopWidth = 170f;
    public const float Height = 150f;
    public const string SlotPrefix = "Slot_";

    private readonly SceneObject _row;
    private readonly DungeonRowPlace _place;
    private readonly Image _portrait;
    private readonly Image? _bar;
    private readonly Text? _amount;
    private HeroHealthAnimation? _health;

    private DungeonPartyPortrait(SceneObject row, DungeonUnitSelectDisplayUIModel model, Action<string> tapped)
    {
        _row = row;
        Model = model;
        var width = model.IsHero ? HeroWidth : TroopWidth;
        _place = new DungeonRowPlace(row, SlotPrefix + model.UnitId, width, Height);
        Card = GameKit.TapArea<DuskwoldButtonBase>(Slot, DungeonMenu.UnitPrefix + model.UnitId, Vector2.Zero, new Vector2(width, Height), out var content);
        // a drag that starts on a card scrolls the strip
        Card.Initialize();
        Card.onClick.AddListener(() => tapped(Model.UnitId));
        UiKit.Backdrop(content, "Plate", UiSprites.Button, model.IsHero ? UiPalette.ParchmentDark : UiPalette.StoneLight);
        _portrait = UiKit.Icon(content, "Portrait", model.Sprite, new Vector2(0f, 18f), 96f);
        if (model.IsHero)
        {
            _bar = GameKit.ProgressBar(content, "Life", new Vector2(0f, -50f), new Vector2(110f, 26f), model.LifeProgress, UiPalette.Danger);
            _bar.RaycastTarget = false;
            RefreshDeadAliveVisuals();
        }
        else
        {
            _amount = DungeonKit.Label(content, "Amount", new Vector2(0f, -50f), new Vector2(160f, 40f), UiKit.SmallSize, UiPalette.Ink, bold: true);
            _amount.Value = model.AmountFormatted;
        }
    }

    /// <summary>The model shown; after a room, the newer one the portrait plays its change towards.</summary>
    public DungeonUnitSelectDisplayUIModel Model { get; private set; }

    /// <summary>The portrait's place in the row, whose preferred width is the room it takes.</summary>
    public SceneObject Slot => _place.Slot;

    public DuskwoldButtonBase Card { get; }

    /// <summary>A portrait at the end of <paramref name="row"/>, or at <paramref name="siblingIndex"/> in it; a tap reports its unit id.</summary>
    public static DungeonPartyPortrait Add(SceneObject row, DungeonUnitSelectDisplayUIModel model, Action<string> tapped, int? siblingIndex = null)
    {
        var portrait = new DungeonPartyPortrait(row, model, tapped);
        if (siblingIndex is { } index)
            portrait.Slot.Transform.SetSiblingIndex(index);
        return portrait;
    }

    /// <summary>Grows in from nothing over 0.2 s while its room in the row opens to its full width.</summary>
    public void Show() => _place.Show(Card.Transform);

    /// <summary>
    /// A stack that is gone: its amount reads "0" and punches, a moment later the portrait shrinks to nothing while its
    /// room closes, then <paramref name="gone"/> runs.
    /// </summary>
    public void Hide(Action? gone) => _place.Hide(Card.Transform, _amount, gone);

    /// <summary>A surviving stack shows its new amount with a punch.</summary>
    public void AnimateAmount(DungeonUnitSelectDisplayUIModel model)
    {
        Model = model;
        if (_amount == null)
            return;
        _amount.Value = model.AmountFormatted;
        DungeonKit.Punch(_amount.SceneObject, _row);
    }

    /// <summary>The life bar slides to the hero's new health; the living or fallen look follows once it has arrived.</summary>
    public void AnimateHealth(DungeonUnitSelectDisplayUIModel model)
    {
        Model = model;
        if (_bar == null)
            return;
        _health ??= new HeroHealthAnimation(_bar, Card.Transform, RefreshDeadAliveVisuals);
        _health.AnimateHealth(model.LifeProgress);
    }

    private void RefreshDeadAliveVisuals()
    {
        var fallen = Model.LifeProgress < DungeonUnitSelectDisplayUIModel.FallenBelow;
        _portrait.Desaturation = fallen ? 1f : 0f;
        _bar!.Color = fallen ? UiPalette.Disabled : UiPalette.Danger;
    }

    /// <summary>Stops its motions, so a stack taken away in the middle of its hiding is never removed by that hiding.</summary>
    public void Dispose()
    {
        _place.Dispose();
        _health?.Dispose();
    }
}
