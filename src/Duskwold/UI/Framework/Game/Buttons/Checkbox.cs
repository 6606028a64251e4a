using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A checkbox widget: its button flips it, its tick shows while checked; the owner reads <see cref="IsChecked"/>.</summary>
public sealed class Checkbox : BaseWidget
{
    public SceneObject? CheckedContent { get; }
    public DuskwoldButtonBase? Button { get; }
    public Text? Label { get; }

    public bool IsChecked { get; set; }

    public void SetData(CheckBoxModel model)
    {
        if (Label != null)
        {
            Label.Value = model.Text;
        }

        IsChecked = model.InitialValue;
        UpdateVisuals();
    }

    public void Toggle()
    {
        IsChecked = !IsChecked;
        UpdateVisuals();
    }

    public void UpdateVisuals() => CheckedContent?.SetActive(IsChecked);

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, Toggle);
}
