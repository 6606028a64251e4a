using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Assets;

/// <summary>
/// Development test of the bundle provider: every <see cref="maxTime"/> seconds it makes an instance of the asset
/// under <see cref="parent"/>; key 1 announces a scene exit and key 2 unloads the newest instance.
/// </summary>
public sealed class AtlasBundleTester : SceneComponent
{
    public enum AssetName
    {
        redGoldIcon = 0,
        goldIcon = 1,
        Slime_Blue = 2,
    }

    public AssetName asset;
    public float maxTime = 5f;
    public SceneObject? parent;

    [Inject] private IAssetProvider _assets = null!;
    [Inject] private IMessageBus _bus = null!;
    [Inject] private TemplateRegistry _templates = null!;
    [Inject] private InputState _input = null!;
    [Inject] private Duskwold.Engine.Time _time = null!;
    [Inject] private DiContainer _container = null!;

    private readonly List<SceneObject> gos = new();
    private float _timer;

    protected override void Update()
    {
        _timer += _time.DeltaTime;
        if (_timer >= maxTime)
        {
            _timer = 0;
            if (_assets.ProvideResourceByName<Template>(asset.ToString()) is { } template && _templates.Instantiate(template, parent, _container) is { } instance)
            {
                gos.Add(instance);
            }
        }

        if (_input.WentDown(Key.Digit1))
        {
            _bus.Notify(new ExitSceneEvent());
        }

        if (_input.WentDown(Key.Digit2) && gos.Count > 0)
        {
            var newest = gos[^1];
            gos.RemoveAt(gos.Count - 1);
            _assets.UnloadResource(newest.Name);
        }
    }
}
