namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>Where a feature's start-up task joins the enter tasks of the scene it is installed in.</summary>
public enum SceneTaskSlot
{
    /// <summary>Once the saved game is in the modules, beside the time-away simulation; play does not wait for it.</summary>
    Loaded,

    /// <summary>
    /// Between the scene's own screens shown before play (welcome back) and the start of play: the tasks of this slot
    /// run one after another, in the order their installers ran, and play starts after the last.
    /// </summary>
    BeforePlay,

    /// <summary>Once play has started.</summary>
    Playing,

    /// <summary>As soon as the scene's context is set, before the saved game loads: for what the scene's own screens
    /// read from the start (the store's catalogue); play does not wait for it.</summary>
    Entered,
}
