using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task manager started its set.</summary>
public readonly record struct LoadingStartEvent(float startTime) : IMessageBusEvent;
