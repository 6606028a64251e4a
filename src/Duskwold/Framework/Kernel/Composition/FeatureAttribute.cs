namespace Duskwold.Framework.Kernel.Composition;

/// <summary>
/// Marks a class the game's composition finds by itself (<see cref="GameAssembly"/>): a feature's root installer, its
/// screens, its pictures. Each kind of feature has its own mark, derived from this one, so one look over the game's
/// types finds them all.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class FeatureAttribute : Attribute;
