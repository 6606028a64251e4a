using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The tools' blows, pooled by kind (two each to begin with). While a blow is on its way to its hit moment no other
/// tool is taken.
/// </summary>
public sealed class MineToolActionsPool : SceneComponent
{
    public const int InitialSize = 2;
    public const string TemplatePrefix = "Duskwold/UI/Mine/MineToolAction_";

    public SceneObject? Container { get; set; }

    [Inject] private DiContainer _diContainer = null!;
    [Inject] private TemplateRegistry _templates = null!;

    private readonly Dictionary<eToolType, InternalPool<MineToolActionWidget>> _pools = [];
    private readonly List<MineToolActionWidget> _widgets = [];

    public bool IsToolActive { get; set; }

    /// <summary>The blows playing now.</summary>
    public IReadOnlyList<MineToolActionWidget> Widgets => _widgets;

    public static string TemplateName(eToolType type) => TemplatePrefix + type;

    public void Initialize()
    {
        if (Container == null || _pools.Count > 0)
        {
            return;
        }

        foreach (var type in Enum.GetValues<eToolType>())
        {
            // each kind under a container of its own: a pool takes in every widget it finds under its container
            if (_templates.Find(TemplateName(type)) is { } template)
            {
                var container = SceneObject.CreateRect(type.ToString(), Container);
                container.RectTransform.Stretch();
                _pools[type] = new InternalPool<MineToolActionWidget>(template, container, InitialSize, _diContainer);
            }
        }
    }

    /// <summary>Plays the tool's blow on the cell's place; at its hit moment <paramref name="onComplete"/> runs.</summary>
    public void SpawnTool(eToolType type, SceneObject parent, Action? onComplete)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            return;
        }

        IsToolActive = true;
        var widget = pool.Spawn();
        _widgets.Add(widget);
        widget.SceneObject.Transform.Position = parent.Transform.Position;
        widget.Initialize();
        widget.SetCallback(() =>
        {
            onComplete?.Invoke();
            IsToolActive = false;
        }, () =>
        {
            _widgets.Remove(widget);
            Return(widget);
        });
        widget.Play();
    }

    public void DespawnWidgets()
    {
        foreach (var widget in _widgets)
        {
            Return(widget);
        }

        _widgets.Clear();
        IsToolActive = false;
    }

    public void Dispose()
    {
        DespawnWidgets();
        foreach (var pool in _pools.Values)
        {
            pool.Dispose();
        }

        _pools.Clear();
    }

    private void Return(MineToolActionWidget widget)
    {
        widget.Dispose();
        if (_pools.TryGetValue(widget.Type, out var pool))
        {
            pool.Despawn(widget);
        }
    }
}
