using System.Numerics;
using Duskwold.Engine.Effects;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.FX.Services;

namespace Duskwold.Modules.FX.Views;

/// <summary>One effect of a pool: it plays its burst at a point and returns to its pool when the burst has faded
/// (or when it is switched off while playing, with <see cref="despawnOnDisable"/>).</summary>
public sealed class FXView : SceneComponent, IFXView
{
    public bool despawnOnDisable = true;

    private SpriteBurst? _burst;
    private bool _isPlaying;

    public FXPool? Pool { get; set; }

    public bool IsPlaying => _isPlaying;

    public void Setup(BurstSettings settings)
    {
        _burst = SceneObject.GetComponent<SpriteBurst>() ?? SceneObject.AddComponent<SpriteBurst>();
        _burst.Settings = settings;
        _burst.Finished += _ => Finish();
    }

    public void Play(Vector3 worldPosition)
    {
        Transform.Position = worldPosition;
        _isPlaying = true;
        _burst?.Play(worldPosition);
    }

    protected override void OnDisable()
    {
        if (despawnOnDisable) Finish();
    }

    private void Finish()
    {
        if (!_isPlaying) return;
        _isPlaying = false;
        Pool?.Despawn(this);
    }
}
