using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// One slot per hero the selection lets the player pick, filled with the picks in picking order; a filled slot's
/// tap puts its hero back. The slots are made again for each opening.
/// </summary>
public sealed class SelectedHeroesPoolWidget : SceneComponent
{
    public const string SlotPrefix = "PickedHeroSlot_";
    public const int MaxSlots = 5;

    private const float SlotSize = 140f;

    public List<(DuskwoldButtonBase Button, Image Face, Image Portrait, Text Name)> Slots { get; } = [];

    private Action<string>? _onUnpick;
    private readonly List<string?> _heroIds = [];

    /// <summary>The hero in each shown slot, null for an empty one.</summary>
    public IReadOnlyList<string?> HeroIds => _heroIds;

    public static SelectedHeroesPoolWidget Build(SceneObject parent, float width)
    {
        var root = UiKit.Placed(parent, "PickedHeroes", Vector2.Zero, new Vector2(width, SlotSize));
        var widget = root.AddComponent<SelectedHeroesPoolWidget>();
        for (var i = 0; i < MaxSlots; i++)
        {
            var button = GameKit.TapArea<DuskwoldButtonBase>(root, SlotPrefix + i, Vector2.Zero, new Vector2(SlotSize, SlotSize), out var content);
            var face = UiKit.Backdrop(content, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
            var portrait = UiKit.Icon(content, "Portrait", "", new Vector2(0f, 14f), SlotSize * 0.62f);
            var name = PanelKit.Label(content, "Name", new Vector2(0f, -SlotSize / 2f + 20f), new Vector2(SlotSize - 8f, 30f), UiKit.SmallSize * 0.8f);
            name.AutoSize = true;
            name.FontSizeMin = 16f;
            name.FontSizeMax = 24f;
            var index = i;
            button.onClick.AddListener(() => OnSlotPressed(widget, index));
            widget.Slots.Add((button, face, portrait, name));
        }
        return widget;
    }

    public void SetListener(Action<string> onUnpick) => _onUnpick = onUnpick;

    /// <summary>Shows <paramref name="amount"/> empty slots, centred in the row.</summary>
    public void SetData(int amount)
    {
        var shown = Math.Clamp(amount, 1, MaxSlots);
        _heroIds.Clear();
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i].Button.SceneObject;
            slot.SetActive(i < shown);
            slot.RectTransform.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * (SlotSize + 16f), 0f);
            if (i < shown)
            {
                _heroIds.Add(null);
            }
        }
        SetWidgetsData([]);
    }

    /// <summary>Slot i shows the i-th pick, the rest stay empty.</summary>
    public void SetWidgetsData(IReadOnlyList<IHeroUIModel> picks)
    {
        for (var i = 0; i < _heroIds.Count; i++)
        {
            var (_, face, portrait, name) = Slots[i];
            var hero = i < picks.Count ? picks[i] : null;
            _heroIds[i] = hero?.HeroId;
            portrait.SceneObject.SetActive(hero != null);
            name.Value = hero?.NameLocalized ?? "";
            face.Color = hero != null ? UiPalette.ParchmentLight : UiPalette.ParchmentDark;
            if (hero != null)
            {
                UiKit.Named(portrait, hero.HeroPortrait, slice: false);
            }
        }
    }

    private static void OnSlotPressed(SelectedHeroesPoolWidget widget, int index)
    {
        if (index < widget._heroIds.Count && widget._heroIds[index] is { } heroId)
        {
            widget._onUnpick?.Invoke(heroId);
        }
    }
}
