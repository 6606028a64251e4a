using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Scenes;

/// <summary>Stands in the city set where the city's music starts; it completes at once.</summary>
public sealed class TaskPlayCityMusic : Task;
