using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.World.Events;

/// <summary>Sends named events to the receivers on a scene object.</summary>
public static class CustomEvent
{
    /// <summary>Calls every enabled <see cref="ICustomEventReceiver"/> on the object, in component order; returns how many took it.</summary>
    public static int Trigger(SceneObject target, string eventName, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(target);
        var receivers = target.GetComponents<ICustomEventReceiver>();
        var count = 0;
        foreach (var receiver in receivers)
        {
            if (receiver is SceneComponent { Enabled: false }) continue;
            receiver.Receive(eventName, args);
            count++;
        }
        return count;
    }
}
