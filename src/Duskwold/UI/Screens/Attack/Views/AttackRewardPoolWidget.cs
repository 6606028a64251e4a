/*
 * Lays out loot slots in centred rows under Container and remembers the widgets it made.
 * SpawnWidgets removes the previous set, builds the plate, icon and label of each slot, and leaves
 * filling them to AttackRewardWidget.SetData. Container, Columns and the slot sizes are read only
 * while spawning, so the owner sets them first; a later change moves nothing until the next spawn.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>A row of stolen-resource slots, made anew for every raid (the raid screen and its summary both use one).</summary>
public sealed class AttackRewardPoolWidget : SceneComponent
{
    public const string SlotPrefix = "AttackReward_";

    public SceneObject? Container { get; set; }
    public float SlotWidth { get; set; } = 170f;
    public float SlotHeight { get; set; } = 70f;
    public int Columns { get; set; } = 5;

    private readonly List<AttackRewardWidget> _widgets = [];

    /// <summary>
    /// A live view of the list, not a snapshot: the next spawn or despawn changes what a holder of
    /// it sees.
    /// </summary>
    public IReadOnlyList<AttackRewardWidget> Widgets => _widgets;

    public void SpawnWidgets(IReadOnlyList<KeyValuePair<string, double>> resources, ICurrencyUIModelsService icons, IPrettifierService prettifier)
    {
        DespawnWidgets();
        for (var i = 0; i < resources.Count; i++)
        {
            var (id, amount) = resources[i];
            var row = i / Columns;
            var column = i % Columns;
            // The last row may be short and is centred on its own count. With 5 resources, 3
            // columns and a width of 270, row 0 stands at -270, 0 and 270, and row 1 holds two at
            // -135 and 135.
            var inRow = Math.Min(Columns, resources.Count - row * Columns);
            var x = (column - (inRow - 1) / 2f) * SlotWidth;
            var slot = UiKit.Placed(Container!, SlotPrefix + id, new Vector2(x, -row * (SlotHeight + 8f)), new Vector2(SlotWidth - 10f, SlotHeight));
            UiKit.Backdrop(slot, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.55f));
            var widget = slot.AddComponent<AttackRewardWidget>();
            widget.Icon = UiKit.Icon(slot, "Icon", "", new Vector2(-(SlotWidth - 10f) / 2f + SlotHeight / 2f, 0f), SlotHeight - 8f);
            var label = UiKit.Label(UiKit.Placed(slot, "Amount", new Vector2(SlotHeight / 2f - 4f, 0f), new Vector2(SlotWidth - SlotHeight - 14f, SlotHeight - 10f)),
                "0", UiKit.SmallSize, UiPalette.ParchmentLight);
            label.Style = FontStyle.Bold;
            label.Alignment = TextAlignment.Left;
            label.RaycastTarget = false;
            widget.AmountLabel = label;
            // Comes after Icon and AmountLabel are assigned, because SetData writes to both.
            widget.SetData(prettifier, icons.GetCurrencyIcon(id, false, true), id, amount);
            _widgets.Add(widget);
        }
    }

    public void DespawnWidgets()
    {
        foreach (var widget in _widgets) widget.SceneObject.DestroyImmediate();
        _widgets.Clear();
    }
}
