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
/// tap puts its hero back. A filled slot shows under it the values its target reads (a dungeon's party: the level),
/// and for a dungeon's party the hero's health as a life bar. The slots are made again for each opening.
/// </summary>
public sealed class SelectedHeroesPoolWidget : SceneComponent
{
    public const string SlotPrefix = "PickedHeroSlot_";
    public const int MaxSlots = 5;

    private const float SlotSize = 140f;

    public const string ValuesName = "Values";
    public const string LifeBarName = "DungeonLife";

    public List<(DuskwoldButtonBase Button, Image Face, Image Portrait, Text Name, Text Values, Image Life)> Slots { get; } = [];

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
            // the health stands over the slot, clear of the portrait
            var life = GameKit.ProgressBar(button.SceneObject, LifeBarName, new Vector2(0f, SlotSize / 2f + 16f), new Vector2(SlotSize - 16f, 24f), 0f, UiPalette.Danger);
            var values = UiKit.Label(UiKit.Placed(button.SceneObject, ValuesName, new Vector2(0f, -SlotSize / 2f - 20f), new Vector2(SlotSize + 20f, 36f)), "",
                UiKit.SmallSize * 0.8f, UiPalette.WoodDark);
            values.AutoSize = true;
            values.FontSizeMin = 14f;
            values.FontSizeMax = 22f;
            values.RaycastTarget = false;
            var index = i;
            button.onClick.AddListener(() => OnSlotPressed(widget, index));
            widget.Slots.Add((button, face, portrait, name, values, life));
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
    public void SetWidgetsData(IReadOnlyList<HeroSelectUIModel> picks)
    {
        for (var i = 0; i < _heroIds.Count; i++)
        {
            var (_, face, portrait, name, values, lifeBar) = Slots[i];
            var pick = i < picks.Count ? picks[i] : null;
            var hero = pick?.HeroUIModel;
            _heroIds[i] = hero?.HeroId;
            portrait.SceneObject.SetActive(hero != null);
            name.Value = hero?.NameLocalized ?? "";
            face.Color = hero != null ? UiPalette.ParchmentLight : UiPalette.ParchmentDark;
            var life = pick?.DungeonLife;
            values.Value = hero == null ? "" : life != null ? hero.LevelLocalized : pick!.AttributeFormatted;
            // the bar's fill is the child of the bar's frame, two levels under it
            lifeBar.SceneObject.Parent!.Parent!.SetActive(life != null);
            if (life is { } health)
            {
                PanelKit.SetBar(lifeBar, health);
            }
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
