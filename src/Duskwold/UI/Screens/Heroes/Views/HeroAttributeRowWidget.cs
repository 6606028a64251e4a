using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// One attribute of the hero: its mark, its name, its value for the popup's task and, in green, what the next step adds.
/// A value that changed since the last refresh pulses: the mark swells and settles, the value shrinks back from
/// large, and a shine bursts from the mark.
/// </summary>
public sealed class HeroAttributeRowWidget : SceneComponent
{
    public const string NamePrefix = "Attribute_";

    public Image? AttributeImage { get; private set; }
    public Text? NameLabel { get; private set; }
    public UiParticleBurster? Shine { get; private set; }
    private Text? _valueLabel;
    public Text? DeltaLabel { get; private set; }
    private int? _lastValue;
    private Sequence? _pulse;

    public static HeroAttributeRowWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var row = UiKit.Placed(parent, NamePrefix + name, position, new Vector2(800f, 64f));
        UiKit.Backdrop(row, "Face", UiSprites.Inset, UiPalette.ParchmentDark);
        var widget = row.AddComponent<HeroAttributeRowWidget>();
        widget.AttributeImage = UiKit.Icon(row, "Icon", "", new Vector2(-364f, 0f), 52f);
        widget.NameLabel = PanelKit.Label(row, "Name", new Vector2(-150f, 0f), new Vector2(340f, 60f), UiKit.BodySize, TextAlignment.Left);
        widget._valueLabel = PanelKit.Label(row, "Value", new Vector2(160f, 0f), new Vector2(160f, 60f), UiKit.BodySize, TextAlignment.Right);
        widget.DeltaLabel = PanelKit.Label(row, "Delta", new Vector2(320f, 0f), new Vector2(140f, 60f), UiKit.BodySize, TextAlignment.Left);
        widget.DeltaLabel.Color = UiPalette.Confirm;
        var shine = UiKit.Placed(row, "Shine", new Vector2(-364f, 0f), Vector2.One).AddComponent<UiParticleBurster>();
        shine.BurstCount = 6;
        shine.ParticleSize = 28f;
        shine.Spread = 90f;
        shine.Rise = 60f;
        shine.Lifetime = 0.5f;
        shine.Sprite = UiSprites.Glow;
        shine.Tint = UiPalette.KingdomGold;
        widget.Shine = shine;
        return widget;
    }

    public Text ValueLabel => _valueLabel!;

    /// <summary>The row shows another hero (or the same one anew): its first value does not pulse.</summary>
    public void Rebind() => _lastValue = null;

    /// <summary>Values and gains in the game's short number form ("1,250", "12.5 K").</summary>
    public void SetData(HeroAttributeWithDeltaUIModel? model, IPrettifierService prettifier)
    {
        UiKit.Named(AttributeImage!, model?.Icon ?? "", slice: false);
        NameLabel!.Value = model?.NameLocalized ?? "";
        _valueLabel!.Value = model == null ? "" : prettifier.ToShortNumber(model.CurrentValue, 2);
        DeltaLabel!.Value = model is { Delta: > 0 } ? "+" + prettifier.ToShortNumber(model.Delta, 2) : "";
        if (model != null && _lastValue is { } last && last != model.CurrentValue)
        {
            AnimateAttribute();
        }
        _lastValue = model?.CurrentValue;
    }

    public void AnimateAttribute()
    {
        _pulse?.Complete(withCallbacks: true);
        var icon = AttributeImage!.SceneObject.Transform;
        var value = _valueLabel!.SceneObject.Transform;
        icon.LocalScale = Vector3.One;
        value.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        // the mark swells for 0.2 s and settles for 0.2 s while the value shrinks back over 0.25 s
        _pulse = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject)
            .Insert(0f, icon.DOScale(1.1f, 0.2f))
            .Insert(0.2f, icon.DOScale(1f, 0.2f))
            .Insert(0f, value.DOScale(1f, 0.25f));
        Shine!.Stop();
        Shine.Play();
    }

    /// <summary>The row goes: its pulse ends where it would and its shine stops.</summary>
    public void Dispose()
    {
        _pulse?.Complete(withCallbacks: true);
        Shine?.Stop();
    }
}
