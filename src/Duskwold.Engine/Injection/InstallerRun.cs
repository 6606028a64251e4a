namespace Duskwold.Engine.Injection;

/// <summary>One installer run through a container, and the index of the installer that ran it (-1 for none).</summary>
public readonly record struct InstallerRun(IInstaller Installer, int Parent);
