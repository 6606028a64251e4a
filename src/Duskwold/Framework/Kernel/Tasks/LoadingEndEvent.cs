using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>A task manager's boot tasks completed; times are real seconds since the app started.</summary>
public readonly record struct LoadingEndEvent(float endTime, float delta, string scene) : IMessageBusEvent;
