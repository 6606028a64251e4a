using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// A hero's fragments as a bar with the count written over it. An owned hero's bar fills blue while fragments are
/// still wanted and green once it holds what the next tier needs (or has reached the highest tier); a hero not yet
/// owned shows its fragments towards the unlock on a greyed frame, its fill as it was.
/// </summary>
public sealed class HeroFragmentsBar : SceneComponent
{
    public static readonly Color InProgressFill = UiPalette.KingdomBlue;
    public static readonly Color CompletedFill = UiPalette.Confirm;
    public static readonly Color BaseFrame = Color.White;
    public static readonly Color DisabledFrame = UiPalette.Disabled;

    public Image? Fill { get; private set; }
    public Image? Frame { get; private set; }
    public Text? Label { get; private set; }

    public static HeroFragmentsBar Build(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var fill = GameKit.ProgressBar(parent, name, position, size, 0f, InProgressFill);
        var root = fill.SceneObject.Parent!.Parent!;
        var bar = root.AddComponent<HeroFragmentsBar>();
        bar.Fill = fill;
        bar.Frame = root.FindChild("Frame")!.GetComponent<Image>();
        bar.Label = PanelKit.Label(root, "FragmentsText", Vector2.Zero, size, fontSize);
        bar.Label.Color = Color.White;
        GameKit.Outline(bar.Label.SceneObject);
        return bar;
    }

    public void SetData(HeroFragmentsProgressUIModel fragments, string text, bool unlocked)
    {
        Fill!.SceneObject.RectTransform.AnchorMax = new Vector2(fragments.Progress, 1f);
        if (Label!.Value != text)
        {
            Label.Value = text;
        }
        Frame!.Color = unlocked ? BaseFrame : DisabledFrame;
        if (unlocked)
        {
            Fill.Color = fragments.Progress >= 1f ? CompletedFill : InProgressFill;
        }
    }
}
