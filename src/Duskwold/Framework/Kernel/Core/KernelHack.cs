using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>Holds a reference to the kernel settings and does nothing else.</summary>
public sealed class KernelHack : SceneComponent
{
    public KernelSettings? settings;
}
