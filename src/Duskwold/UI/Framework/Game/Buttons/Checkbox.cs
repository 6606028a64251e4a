using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A checkbox widget: its button flips it, its tick shows while checked; the owner reads <see cref="IsChecked"/>.</summary>
public sealed class Checkbox : BaseWidget
{
    public SceneObject? _checkedContent;
    public DuskwoldButtonBase? _button;
    public Text? _label;

    public bool IsChecked { get; set; }

    public void SetData(CheckBoxModel model)
    {
        if (_label != null)
        {
            _label.Value = model.Text;
        }

        IsChecked = model.InitialValue;
        UpdateVisuals();
    }

    public void Toggle()
    {
        IsChecked = !IsChecked;
        UpdateVisuals();
    }

    public void UpdateVisuals() => _checkedContent?.SetActive(IsChecked);

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void DisposeInternal() => _button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, Toggle);
}
