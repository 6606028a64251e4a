using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>A row of stolen-resource slots, made anew for every raid (the raid screen and its summary both use one).</summary>
public sealed class AttackRewardPoolWidget : SceneComponent
{
    public const string SlotPrefix = "AttackReward_";

    public SceneObject? _container;
    public float _slotWidth = 170f;
    public float _slotHeight = 70f;
    public int _columns = 5;

    private readonly List<AttackRewardWidget> _widgets = [];

    public IReadOnlyList<AttackRewardWidget> Widgets => _widgets;

    public void SpawnWidgets(IReadOnlyList<KeyValuePair<string, double>> resources, ICurrencyUIModelsService icons, IPrettifierService prettifier)
    {
        DespawnWidgets();
        for (var i = 0; i < resources.Count; i++)
        {
            var (id, amount) = resources[i];
            var row = i / _columns;
            var column = i % _columns;
            var inRow = Math.Min(_columns, resources.Count - row * _columns);
            var x = (column - (inRow - 1) / 2f) * _slotWidth;
            var slot = UiKit.Placed(_container!, SlotPrefix + id, new Vector2(x, -row * (_slotHeight + 8f)), new Vector2(_slotWidth - 10f, _slotHeight));
            UiKit.Backdrop(slot, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.55f));
            var widget = slot.AddComponent<AttackRewardWidget>();
            widget._icon = UiKit.Icon(slot, "Icon", "", new Vector2(-(_slotWidth - 10f) / 2f + _slotHeight / 2f, 0f), _slotHeight - 8f);
            var label = UiKit.Label(UiKit.Placed(slot, "Amount", new Vector2(_slotHeight / 2f - 4f, 0f), new Vector2(_slotWidth - _slotHeight - 14f, _slotHeight - 10f)),
                "0", UiKit.SmallSize, UiPalette.ParchmentLight);
            label.Style = FontStyle.Bold;
            label.Alignment = TextAlignment.Left;
            label.RaycastTarget = false;
            widget._amountLabel = label;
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
