namespace Duskwold.Engine.Raylib;

/// <summary>
/// Places blocks on square pages in shelves: a shelf is a row as tall as the block that opened it, filled left to
/// right. A block goes on the first shelf of any page it fits on without wasting more than half its own height,
/// else on a new shelf under a page's last, else on a new page. Pictures arrive one at a time as they are first
/// drawn, so the packing cannot sort them first; shelves keep it simple and waste little on the game's icons.
/// </summary>
public sealed class PagePacker(int size)
{
    private readonly List<Page> _pages = [];

    /// <summary>The page (counted from 0; one past the last means a new page) and the block's top-left corner.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > size || height > size)
            throw new ArgumentOutOfRangeException(nameof(width), $"a block of {width}x{height} does not fit a page of {size}");
        for (int p = 0; p < _pages.Count; p++)
        {
            foreach (var shelf in _pages[p].Shelves)
            {
                if (height > shelf.Height || shelf.Height - height > height / 2 || shelf.Used + width > size) continue;
                int x = shelf.Used;
                shelf.Used += width;
                return (p, x, shelf.Top);
            }
        }
        for (int p = 0; p < _pages.Count; p++)
        {
            if (_pages[p].Bottom + height > size) continue;
            return (p, 0, _pages[p].Open(width, height));
        }
        _pages.Add(new Page());
        return (_pages.Count - 1, 0, _pages[^1].Open(width, height));
    }

    private sealed class Page
    {
        public List<Shelf> Shelves { get; } = [];

        public int Bottom { get; private set; }

        public int Open(int width, int height)
        {
            var shelf = new Shelf(Bottom, height) { Used = width };
            Shelves.Add(shelf);
            Bottom += height;
            return shelf.Top;
        }
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;

        public int Height { get; } = height;

        public int Used { get; set; }
    }
}
