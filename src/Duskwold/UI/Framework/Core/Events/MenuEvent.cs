using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core.Events;

/// <summary>An event a menu raises with itself as the argument.</summary>
public sealed class MenuEvent
{
    private readonly UiEvent<Menu> _event = new();

    public void AddListener(Action<Menu> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<Menu> listener) => _event.RemoveListener(listener);

    public void Invoke(Menu menu) => _event.Invoke(menu);
}
