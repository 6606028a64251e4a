using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>A settings row with switches: it shows what its service says at each refresh and tells it when flipped.</summary>
public abstract class SettingsToggleRow : BaseWidget
{
    protected abstract IEnumerable<(ToggleButton? Toggle, Action<bool> Flipped)> Toggles { get; }

    protected override void InitializeInternal()
    {
        foreach (var (toggle, _) in Toggles)
        {
            toggle?.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var (toggle, _) in Toggles)
        {
            toggle?.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var (toggle, flipped) in Toggles)
        {
            Subscriptions.Listen(toggle?.OnValueChanged, flipped);
        }
    }
}
