using Duskwold.Engine.Assets;

namespace Duskwold.Framework.Assets;

/// <summary>
/// A fixed set of pictures made once per run and shared by every catalogue (nothing changes one once made): read from
/// the pack baked with the program when it holds every one of them (<see cref="BakedPictures"/>), else painted. The
/// set can be made on the thread pool ahead of its first use (<see cref="MakeAhead"/>), so the main thread finds it
/// ready; a use while it is being made waits for it, and one before the pool has begun makes it, never twice.
/// </summary>
public sealed class PictureSet
{
    private readonly Lazy<Sprite[]> _made;

    /// <param name="names">The names of the pictures <paramref name="paint"/> paints, in its order.</param>
    public PictureSet(IReadOnlyList<string> names, Func<Sprite[]> paint) =>
        _made = new Lazy<Sprite[]>(() => Baked(names) ?? paint(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The pictures, made now when they are not yet.</summary>
    public IReadOnlyList<Sprite> Sprites => _made.Value;

    /// <summary>Makes the pictures on the thread pool now; the task ends when they are made.</summary>
    public Task MakeAhead() => Task.Run(() => _made.Value);

    /// <summary>Adds every picture to the catalogue (a picture already there under its name and atlas is replaced).</summary>
    public void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var sprite in _made.Value)
        {
            catalogue.Add(sprite);
        }
    }

    /// <summary>Every picture from the pack baked with the program, or null unless it has them all.</summary>
    private static Sprite[]? Baked(IReadOnlyList<string> names)
    {
        var baked = new Sprite[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (BakedPictures.Find(names[i]) is not { } sprite)
                return null;
            baked[i] = sprite;
        }
        return baked;
    }
}
