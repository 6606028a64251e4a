using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Jobs.Domain;

namespace Duskwold.Modules.Jobs.Views;

/// <summary>The base of the job markers: it follows the point it is bound to on the ground plane.</summary>
public abstract class JobView : SceneComponent, IJobView
{
    public abstract string Type { get; }

    public abstract void Initialize();

    public abstract void Dispose();

    public void Bind(Transform bindTo)
    {
        var at = bindTo.Position;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    public abstract void UpdateProgress(float progress);
}
