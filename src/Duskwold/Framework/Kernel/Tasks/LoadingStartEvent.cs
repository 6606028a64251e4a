using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Core;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task manager started its set.</summary>
public readonly record struct LoadingStartEvent(float startTime) : IMessageBusEvent;
