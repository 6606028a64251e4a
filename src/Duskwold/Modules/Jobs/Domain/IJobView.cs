using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Jobs.Domain;

/// <summary>A marker over a running job in the world, taken from the pool by its type.</summary>
public interface IJobView
{
    void Initialize();

    void Dispose();

    /// <summary>Moves the view to the x and y of a transform, keeping its own z.</summary>
    void Bind(Transform bindTo);

    string Type { get; }

    /// <summary>The job's progress, 0 to 1.</summary>
    void UpdateProgress(float progress);
}
