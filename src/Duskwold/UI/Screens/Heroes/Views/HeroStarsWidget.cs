using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>A tier as a row of star slots: the rank's filled sprite for the lit ones, its empty sprite for the rest.</summary>
public sealed class HeroStarsWidget : SceneComponent
{
    public const int MaxSlots = 5;
    public const string ShineName = "Shine";
    public const float ShineSeconds = 0.5f;

    private readonly List<Image> _slots = [];
    private bool _showEmpty = true;

    /// <summary>How many slots are lit now.</summary>
    public int Filled { get; private set; }

    public static HeroStarsWidget Build(SceneObject parent, string name, Vector2 position, float starSize, bool showEmpty)
    {
        var row = UiKit.Placed(parent, name, position, new Vector2(starSize * MaxSlots, starSize));
        var widget = row.AddComponent<HeroStarsWidget>();
        widget._showEmpty = showEmpty;
        for (var i = 0; i < MaxSlots; i++)
        {
            var slot = UiKit.Icon(row, "Star" + i, "", new Vector2((i - (MaxSlots - 1) / 2f) * starSize, 0f), starSize * 0.9f);
            UiKit.Icon(slot.SceneObject, ShineName, UiSprites.Glow, Vector2.Zero, starSize * 1.4f).SceneObject.SetActive(false);
            widget._slots.Add(slot);
        }
        return widget;
    }

    /// <summary>The last lit slot, the one a tier step has just lit; null when none is lit.</summary>
    public Image? LastFilled => Filled > 0 ? _slots[Math.Min(Filled, _slots.Count) - 1] : null;

    /// <summary>The slot the next tier will light: the first unlit one, or the first of a full row (a new rank starts over).</summary>
    public Image NextToAchieve => Filled < _slots.Count ? _slots[Filled] : _slots[0];

    /// <summary>A lit slot shines: a white glow over the star that fades out in half a second.</summary>
    public void PlayFilledFx(Image slot)
    {
        if (slot.SceneObject.FindChild(ShineName)?.GetComponent<Image>() is not { } shine)
        {
            return;
        }

        shine.DOKill(shine.SceneObject);
        shine.Color = Duskwold.Engine.Color.White;
        shine.SceneObject.SetActive(true);
        shine.DOFade(0f, ShineSeconds).OnComplete(() => shine.SceneObject.SetActive(false));
    }

    public void SetData(HeroStarsUIModel? stars)
    {
        Filled = stars?.Filled ?? 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var lit = stars != null && i < stars.Filled;
            var shown = stars != null && i < stars.Slots && (lit || _showEmpty);
            _slots[i].SceneObject.SetActive(shown);
            if (shown)
            {
                UiKit.Named(_slots[i], lit ? stars!.FilledSprite : stars!.EmptySprite, slice: false);
                _slots[i].Color = Duskwold.Engine.Color.White;
            }
        }
    }
}
