using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Scenes;

/// <summary>Stands in the castle set where the castle's music starts; it completes at once.</summary>
public sealed class TaskPlayCastleMusic : Task;
