/*
 * Previews a building's products as two rows of icons, inputs and outputs, laid out again on each
 * SetData call. SetData switches the arrow and plus by the number of inputs, places the output
 * row, and has Respawn fill both containers from their own icon lists. Icons are pooled: they are
 * created when a row first needs them and hidden, not destroyed, when a later row is shorter.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// What a building not built yet will take and make: its inputs, an arrow when it takes any (and a plus between two
/// or more), then its outputs, as big currency icons.
/// </summary>
public sealed class NotBuiltProductWidget : BaseWidget
{
    public const float IconSize = 110f;
    public const float OutputsShift = 230f;

    public SceneObject? ArrowObject { get; set; }
    public SceneObject? PlusObject { get; set; }
    public SceneObject? InputContainer { get; set; }
    public SceneObject? OutputContainer { get; set; }

    private readonly List<Image> _inputs = new();
    private readonly List<Image> _outputs = new();

    public int InputCount { get; private set; }

    public int OutputCount { get; private set; }

    public void SetData(IReadOnlyList<string> inputs, IReadOnlyList<string> outputs)
    {
        ArrowObject?.SetActive(inputs.Count >= 1);
        PlusObject?.SetActive(inputs.Count >= 2);
        // Respawn returns 0 for a missing container, so the count tells the icons shown, not the
        // currencies asked for.
        InputCount = Respawn(InputContainer, _inputs, inputs);
        // with no input the outputs stand alone in the middle
        if (OutputContainer != null)
            OutputContainer.RectTransform.AnchoredPosition = new Vector2(inputs.Count > 0 ? OutputsShift : 0f, 0f);
        OutputCount = Respawn(OutputContainer, _outputs, outputs);
    }

    private static int Respawn(SceneObject? container, List<Image> icons, IReadOnlyList<string> currencies)
    {
        if (container == null)
            return 0;
        for (var i = 0; i < currencies.Count; i++)
        {
            // The pool grows by one only when i reaches its end, so an icon's list index stays its
            // place in the row.
            if (i == icons.Count)
                icons.Add(UiKit.Icon(container, "Icon_" + i, CurrencyValueWidget.IconPrefix + currencies[i] + "_big", Vector2.Zero, IconSize));
            var icon = icons[i];
            icon.SceneObject.SetActive(true);
            // Centres the row on the container: three icons 130 apart stand at -130, 0 and 130,
            // two at -65 and 65.
            icon.RectTransform.AnchoredPosition = new Vector2((i - (currencies.Count - 1) / 2f) * (IconSize + 20f), 0f);
            UiKit.Named(icon, CurrencyValueWidget.IconPrefix + currencies[i] + "_big", slice: false);
        }

        // Icons left over from a longer earlier row would otherwise stay visible beside the new
        // ones.
        for (var i = currencies.Count; i < icons.Count; i++)
            icons[i].SceneObject.SetActive(false);
        container.SetActive(currencies.Count > 0);
        return currencies.Count;
    }
}
