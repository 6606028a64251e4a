using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Tells when its renderer starts or stops being drawn; disabling it while visible counts as becoming invisible.</summary>
public sealed class VisibilityNotifierBehaviour : SceneComponent
{
    public bool IsVisible { get; set; }

    public event Action<bool>? onVisibilityChanged;

    protected override void LateUpdate()
    {
        var visible = GetComponent<SpriteRenderer>()?.IsVisible ?? false;
        if (visible != IsVisible)
        {
            Change(visible);
        }
    }

    protected override void OnDisable()
    {
        if (IsVisible)
        {
            Change(false);
        }
    }

    private void Change(bool visible)
    {
        IsVisible = visible;
        onVisibilityChanged?.Invoke(visible);
    }
}
