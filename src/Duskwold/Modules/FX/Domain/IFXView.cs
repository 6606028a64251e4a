using System.Numerics;

namespace Duskwold.Modules.FX.Domain;

/// <summary>An effect taken from its pool: it plays once at a point and goes back to the pool by itself.</summary>
public interface IFXView
{
    void Play(Vector3 worldPosition);
}
