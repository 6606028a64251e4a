using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.World;

/// <summary>
/// Views floating over the world, each a world canvas drawn through the city camera, a few made ahead under one
/// container object of the scene; a returned view waits there inactive for the next one that asks. The container
/// is made again when the scene it was in has gone.
/// </summary>
public abstract class WorldCanvasPool<TView>(Scene scene, WorldSystems world, string containerName, int initialSize) where TView : SceneComponent
{
    /// <summary>Canvas units per world unit: at the city's zoom 1 one canvas unit is a unit of the UI's reference size.</summary>
    public const float CanvasUnitsPerWorldUnit = 84f;

    /// <summary>Over the buildings, the villagers and the lamps' glow, under the screens.</summary>
    public const int SortingOrder = 5000;

    private readonly Stack<TView> _free = new();
    private readonly List<TView> _all = [];
    private SceneObject? _container;

    /// <summary>Every view made, spawned or not.</summary>
    public IReadOnlyList<TView> Views => _all;

    protected WorldSystems World => world;

    /// <summary>The canvas's size in canvas units; its pivot is its bottom centre.</summary>
    protected abstract Vector2 Size { get; }

    protected TView SpawnView()
    {
        if (_container is not { IsDestroyed: false })
        {
            _container = new SceneObject(containerName);
            scene.AddRoot(_container);
            _free.Clear();
            _all.Clear();
            for (var i = 0; i < initialSize; i++) _free.Push(Make());
        }
        var view = _free.Count > 0 ? _free.Pop() : Make();
        view.SceneObject.SetActive(true);
        return view;
    }

    protected void DespawnView(TView? view)
    {
        if (view == null || !_all.Contains(view) || _free.Contains(view)) return;
        view.SceneObject.SetActive(false);
        _free.Push(view);
    }

    /// <summary>Builds one view's content under its canvas's faded group, which takes no taps.</summary>
    protected abstract TView Build(SceneObject root, SceneObject content, CanvasGroup group);

    private TView Make()
    {
        var root = SceneObject.CreateRect(typeof(TView).Name, _container);
        root.RectTransform.SizeDelta = Size;
        root.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = world.MainCamera;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = SortingOrder;
        var content = UiKit.Stretch(UiKit.Child(root, "Content"));
        var group = content.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var view = Build(root, content, group);
        root.SetActive(false);
        _all.Add(view);
        return view;
    }
}
