using SkiaSharp;

namespace Ruvo.Engine;

/// <summary>
/// Places rectangles on a square page in rows of like heights, and takes them back. A row's freed gaps are used again by
/// rectangles of its height, and an emptied row at the bottom is given back to the page.
/// </summary>
internal sealed class Shelves(int size)
{
    // Heights are rounded up to this, so that rows are shared by rectangles of nearly the same height.
    private const int HeightStep = 8;

    private readonly List<Shelf> _shelves = [];
    private int _bottom;

    public int Size => size;

    /// <summary>A place for a rectangle of this size, or none if the page has no room for it.</summary>
    public SKRectI? Place(int width, int height)
    {
        if (width < 1 || height < 1 || width > size || height > size)
            return null;

        int rowHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (Shelf shelf in _shelves)
        {
            if (shelf.Height == rowHeight && shelf.Take(width, size) is int x)
                return SKRectI.Create(x, shelf.Top, width, height);
        }

        if (_bottom + rowHeight > size)
            return null;

        var row = new Shelf(_bottom, rowHeight);
        _shelves.Add(row);
        _bottom += rowHeight;
        return SKRectI.Create(row.Take(width, size)!.Value, row.Top, width, height);
    }

    /// <summary>Takes back a place that <see cref="Place"/> gave.</summary>
    public void Free(SKRectI place)
    {
        int index = _shelves.FindIndex(shelf => shelf.Top == place.Top);
        if (index < 0)
            return;

        _shelves[index].Give(place.Left, place.Width);
        while (_shelves is [.., { IsEmpty: true } last])
        {
            _shelves.RemoveAt(_shelves.Count - 1);
            _bottom = last.Top;
        }
    }

    /// <summary>A row: what is used runs from its left to <see cref="_end"/>, less the gaps.</summary>
    private sealed class Shelf(int top, int height)
    {
        private readonly List<(int Left, int Width)> _gaps = [];
        private int _end;

        public int Top => top;

        public int Height => height;

        public bool IsEmpty => _end == 0;

        public int? Take(int width, int pageSize)
        {
            for (int i = 0; i < _gaps.Count; i++)
            {
                var (left, room) = _gaps[i];
                if (room < width)
                    continue;

                if (room == width)
                    _gaps.RemoveAt(i);
                else
                    _gaps[i] = (left + width, room - width);
                return left;
            }

            if (_end + width > pageSize)
                return null;

            _end += width;
            return _end - width;
        }

        public void Give(int left, int width)
        {
            int i = 0;
            while (i < _gaps.Count && _gaps[i].Left < left)
                i++;
            _gaps.Insert(i, (left, width));

            // Gaps that touch become one.
            if (i + 1 < _gaps.Count && _gaps[i].Left + _gaps[i].Width == _gaps[i + 1].Left)
            {
                _gaps[i] = (_gaps[i].Left, _gaps[i].Width + _gaps[i + 1].Width);
                _gaps.RemoveAt(i + 1);
            }

            if (i > 0 && _gaps[i - 1].Left + _gaps[i - 1].Width == _gaps[i].Left)
            {
                _gaps[i - 1] = (_gaps[i - 1].Left, _gaps[i - 1].Width + _gaps[i].Width);
                _gaps.RemoveAt(i);
                i--;
            }

            // A gap at the end of the row is no gap.
            if (_gaps[i].Left + _gaps[i].Width == _end)
            {
                _end = _gaps[i].Left;
                _gaps.RemoveAt(i);
            }
        }
    }
}
