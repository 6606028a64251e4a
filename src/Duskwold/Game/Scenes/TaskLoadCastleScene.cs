using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Scenes;

/// <summary>Stands in the castle set where the castle scene is opened; the castle's own tasks do the work, so it completes at once.</summary>
public sealed class TaskLoadCastleScene : Task;
