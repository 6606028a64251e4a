using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Effects;

/// <summary>Bursts of one kind under a parent: a spawn reuses a finished one before making another; the pool grows, never shrinks.</summary>
public sealed class SpriteBurstPool(SceneObject parent, BurstSettings settings, string name = "Burst")
{
    private readonly List<SpriteBurst> _bursts = new();

    public int Count => _bursts.Count;

    /// <summary>A burst ready to <see cref="SpriteBurst.Play"/>.</summary>
    public SpriteBurst Spawn()
    {
        var free = _bursts.FirstOrDefault(b => !b.IsPlaying);
        if (free != null) return free;
        var burst = new SceneObject($"{name}{_bursts.Count}", parent).AddComponent<SpriteBurst>();
        burst.Settings = settings;
        burst.SceneObject.SetActive(false);
        _bursts.Add(burst);
        return burst;
    }
}
