using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Assets;

/// <summary>The current scene is being left: bundles requested for it are unloaded.</summary>
public sealed class ExitSceneEvent : IMessageBusEvent
{
}
