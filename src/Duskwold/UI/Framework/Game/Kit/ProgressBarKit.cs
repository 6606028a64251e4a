using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Common;
using Color = global::Duskwold.Engine.Color;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>Builders of the amount bars and resource cascades in the kit's look.</summary>
public static class ProgressBarKit
{
    public const string CascadeTemplateName = "Duskwold/UI/Widgets/" + nameof(ResourcesCascadeWidget);

    /// <summary>The in-progress look of an end-state bar: a gold fill in a double frame.</summary>
    public static readonly ProgressBarSpriteSet FillingLook = new(UiSprites.BarFrame, UiSprites.Bar, UiSprites.BarFrame, UiPalette.KingdomGold);

    /// <summary>The look of an end-state bar once full: a green fill with a glow around the frame.</summary>
    public static readonly ProgressBarSpriteSet FullLook = new(UiSprites.BarFrame, UiSprites.Bar, UiSprites.Glow, UiPalette.Confirm);

    /// <summary>A framed bar whose fill follows the slider's value (0 to 1); the player cannot drag it.</summary>
    public static Slider SliderBar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        // the kit's bar, empty; from here on the slider stretches its fill (Root > Inner > Fill)
        var fillObject = GameKit.ProgressBar(parent, name, position, size, 0f, fill).SceneObject;
        var slider = fillObject.Parent!.Parent!.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillObject.RectTransform;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>
    /// A fill bar fed by getters or values, with the remaining time written over it when asked, and a white flash
    /// over the bar for when its value jumps (off until <see cref="ProgressBarWidget.FlashOnChange"/> is set).
    /// </summary>
    public static ProgressBarWidget TimeBar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill, bool withTime)
    {
        var slider = SliderBar(parent, name, position, size, fill);
        var root = slider.SceneObject;
        var bar = root.AddComponent<ProgressBarWidget>();
        bar.Slider = slider;
        bar.FlashImage = UiKit.Backdrop(root, "Flash", UiSprites.Bar, Color.White.WithAlpha(0f));
        if (withTime)
        {
            bar.TimeLabel = LabelOver(root, "Time");
        }

        return bar;
    }

    /// <summary>An amount bar: a slider with its "current/max" label written over it.</summary>
    public static T AmountBar<T>(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill) where T : ProgressBarAmountWidget, new()
    {
        var slider = SliderBar(parent, name, position, size, fill);
        var bar = slider.SceneObject.AddComponent<T>();
        bar.ProgressSlider = slider;
        bar.ProgressLabel = LabelOver(slider.SceneObject, "Amount");
        return bar;
    }

    /// <summary>An amount bar that turns from a gold to a green fill, with a glow, once full.</summary>
    public static ProgressBarEndStateWidget EndStateBar(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var bar = AmountBar<ProgressBarEndStateWidget>(parent, name, position, size, UiPalette.KingdomGold);
        var root = bar.SceneObject;
        bar.Background = root.FindChild("Frame")?.GetComponent<Image>();
        bar.Fill = bar.ProgressSlider!.FillRect!.SceneObject.GetComponent<Image>();
        var outline = UiKit.Inset(UiKit.Child(root, "Outline"), -14f, -14f, -14f, -14f);
        outline.SetSiblingIndex(0);
        bar.Outline = outline.AddComponent<Image>();
        bar.Outline.RaycastTarget = false;
        bar.InProgressSprites = FillingLook;
        bar.EndReachedSprites = FullLook;
        return bar;
    }

    /// <summary>The template of one cascade: a primary system of icons and a secondary one of gold sparks.</summary>
    public static Template CascadeTemplate() => new(CascadeTemplateName, BuildCascade);

    /// <summary>A pool of cascades pouring from one point of <paramref name="parent"/>.</summary>
    public static ResourcesCascadeWidgetsPool CascadePool(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(8f));
        var pool = root.AddComponent<ResourcesCascadeWidgetsPool>();
        pool.Template = CascadeTemplate();
        pool.Container = root;
        // Gems are won in tens where the other resources come in thousands: on the common scale every gem win
        // would pour the fewest particles.
        pool.ParticlesData.Add(new ResourceParticleData("gems", new(5d, 10), new(500d, 40)));
        return pool;
    }

    /// <summary>The bold, outlined white text written over the whole of a bar.</summary>
    private static Text LabelOver(SceneObject bar, string name)
    {
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(bar, name)), "", UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        GameKit.Outline(label.SceneObject);
        return label;
    }

    private static SceneObject BuildCascade()
    {
        var root = SceneObject.CreateRect(nameof(ResourcesCascadeWidget));
        root.RectTransform.SizeDelta = new Vector2(8f);
        var cascade = root.AddComponent<ResourcesCascadeWidget>();
        cascade.Primary = SceneObject.CreateRect("Icons", root).AddComponent<UiParticleBurster>();
        var sparks = SceneObject.CreateRect("Sparks", root).AddComponent<UiParticleBurster>();
        sparks.Sprite = UiSprites.Dot;
        sparks.ParticleSize = 18f;
        sparks.Rise = 300f;
        sparks.Spread = 340f;
        cascade.Secondaries.Add(sparks);
        return root;
    }
}
