using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Effects;

/// <summary>
/// A sprite burst: <see cref="Count"/> copies of a sprite flying out from the centre to <see cref="Distance"/>
/// world units over <see cref="Duration"/> seconds, scaling and fading out. The directions come from <see cref="Seed"/>.
/// </summary>
public sealed record BurstSettings(Sprite Sprite, int Count = 8, float Duration = 0.6f, float Distance = 1.5f,
    float StartScale = 1f, float EndScale = 0.3f, Color? Color = null, int Seed = 1, string SortingLayerName = "Default", int SortingOrder = 10);
