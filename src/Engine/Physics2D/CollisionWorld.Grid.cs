// The grid: binning colliders into cells, re-binning moved ones and packing the cells row by row for the casts.

namespace Engine.Physics2D;

public sealed partial class CollisionWorld
{
    /// <summary>
    /// Takes the shape from _shapes but the column range from the collider, so Store and the
    /// assignment of CellX0 and CellX1 must come first.
    /// </summary>
    private Entry EntryOf(Collider2D c, int column)
    {
        ref var s = ref _shapes[c.Index];
        return new Entry
        {
            Index = c.Index,
            Column = (ushort)column,
            LayerBit = s.LayerBit,
            MinX = s.MinX,
            MinY = s.MinY,
            MaxX = s.MaxX,
            MaxY = s.MaxY,
            FirstColumn = (ushort)c.CellX0,
            LastColumn = (ushort)c.CellX1,
            IsCircle = s.IsCircle,
            IsTrigger = s.IsTrigger,
        };
    }

    /// <summary>
    /// Copies what the last Refresh computed, so Refresh must run before it. The mask keeps the
    /// shift within 0 to 31: layer 33 shares its bit with layer 1.
    /// </summary>
    private void Store(Collider2D c) => _shapes[c.Index] = new Shape
    {
        MinX = c.MinX,
        MinY = c.MinY,
        MaxX = c.MaxX,
        MaxY = c.MaxY,
        CenterX = c.Center.X,
        CenterY = c.Center.Y,
        Radius = c.WorldRadius,
        LayerBit = 1 << (c.SceneObject.Layer & 31),
        IsCircle = c.IsCircle,
        IsTrigger = c.IsTrigger,
    };

    private void Sync()
    {
        // With no transform changed since the last sync and nothing marked dirty, the grid still
        // holds.
        if (!_dirty && _world.TransformVersion == _syncedVersion)
        {
            return;
        }

        int n = _colliders.Count;
        // Rebuilds when the grid no longer suits the number or spread of colliders. A grid built
        // for 10 is rebuilt from 29 up or below 2; with 100 colliders, more than 25 outside also
        // force it.
        if (_builtFor < 0 || n > (_builtFor * 2) + 8 || n < _builtFor / 4 || _outside.Count > Math.Max(16, n / 4))
        {
            Rebuild();
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                var c = _colliders[i];
                long version = c.Transform.ChainVersion;
                if (version != c.SyncedVersion)
                {
                    // The order matters: Refresh computes the world shape, Store copies it to
                    // _shapes, and Rebin reads it from there.
                    c.SyncedVersion = version;
                    c.Refresh();
                    Store(c);
                    Rebin(c);
                }
            }
        }

        _syncedVersion = _world.TransformVersion;
        _dirty = false;
    }

    private void Rebuild()
    {
        int n = _colliders.Count;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        double sizeSum = 0;
        foreach (var c in _colliders)
        {
            c.SyncedVersion = c.Transform.ChainVersion;
            c.Refresh();
            Store(c);
            // The old cell range belongs to the former grid and must not be used to look up
            // entries in the new one.
            c.CellX0 = -1;
            // One infinite or NaN box would spoil the extent of the whole grid, so it is left out
            // here; CellRange later sends it to _outside.
            if (float.IsFinite(c.MinX) && float.IsFinite(c.MaxX) && float.IsFinite(c.MinY) && float.IsFinite(c.MaxY))
            {
                minX = Math.Min(minX, c.MinX);
                minY = Math.Min(minY, c.MinY);
                maxX = Math.Max(maxX, c.MaxX);
                maxY = Math.Max(maxY, c.MaxY);
                sizeSum += Math.Max(c.MaxX - c.MinX, c.MaxY - c.MinY);
            }
        }

        _outside.Clear();
        _builtFor = n;
        _columns = _rows = 0;
        // Without a finite box the bounds stay at their infinities and the test fails. The grid
        // then has no columns, and every collider goes to _outside.
        if (n > 0 && minX <= maxX)
        {
            // Cells about as large as the colliders, and about one collider per cell.
            float width = Math.Max(maxX - minX, 1e-3f);
            float height = Math.Max(maxY - minY, 1e-3f);
            // For 100 colliders averaging 1 unit across over 40 by 10 units, the root gives 2 and
            // wins over 1; with the margins that makes 22 columns and 7 rows.
            float cell = Math.Max(1e-3f, Math.Max((float)(sizeSum / n), MathF.Sqrt(width * height / n)));
            // Larger cells until the count fits the limit; the product is taken in long so that it
            // does not overflow int.
            while ((long)(MathF.Ceiling(width / cell) + 2) * (long)(MathF.Ceiling(height / cell) + 2) > MaxCells)
            {
                cell *= 1.5f;
            }

            // A margin of one cell lets colliders move a little before they fall outside the grid.
            _cellSize = cell;
            _inverseCell = 1f / cell;
            _originX = minX - cell;
            _originY = minY - cell;
            _columns = (int)MathF.Ceiling(width / cell) + 2;
            _rows = (int)MathF.Ceiling(height / cell) + 2;
            int count = _columns * _rows;
            if (_cellItems.Length < count)
            {
                _cellItems = new Entry[count][];
                _cellCounts = new int[count];
            }

            // Only the counts are reset. Cell arrays are kept for reuse, and entries past a cell's
            // count are dead.
            Array.Clear(_cellCounts, 0, count);
        }

        _packDirty = true;

        foreach (var c in _colliders)
        {
            Bin(c);
        }
    }

    /// <summary>
    /// A collider still covering the same cells has its entries rewritten in place. Otherwise it is
    /// taken out by its old range before Bin overwrites that range; one from _outside gets a new
    /// try at the grid.
    /// </summary>
    private void Rebin(Collider2D c)
    {
        if (c.CellX0 >= 0)
        {
            ref var s = ref _shapes[c.Index];
            CellRange(s.MinX, s.MinY, s.MaxX, s.MaxY, out int x0, out int y0, out int x1, out int y1, out bool inside);
            if (inside && x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1)
            {
                EditEntries(c, true);
                return;
            }
        }

        Unbin(c);
        Bin(c);
    }

    /// <summary>
    /// Puts a copy of the collider's entry into each cell its box touches: columns 2 to 3 in one
    /// row make two entries. A box not wholly within the grid goes to _outside instead, marked by
    /// CellX0 of -1.
    /// </summary>
    private void Bin(Collider2D c)
    {
        ref var s = ref _shapes[c.Index];
        CellRange(s.MinX, s.MinY, s.MaxX, s.MaxY, out int x0, out int y0, out int x1, out int y1, out bool inside);
        if (!inside)
        {
            c.CellX0 = -1;
            _outside.Add(c.Index);
            return;
        }

        c.CellX0 = x0;
        c.CellY0 = y0;
        c.CellX1 = x1;
        c.CellY1 = y1;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = (y * _columns) + x;
                // A reference to the slot itself, so that the new or resized array is stored back
                // into _cellItems.
                ref var items = ref _cellItems[cell];
                items ??= new Entry[4];
                int count = _cellCounts[cell];
                if (count == items.Length)
                {
                    Array.Resize(ref items, count * 2);
                }

                items[count] = EntryOf(c, x);
                _cellCounts[cell] = count + 1;
            }
        }

        _packDirty = true;
    }

    private void Unbin(Collider2D c)
    {
        if (c.CellX0 < 0)
        {
            _outside.Remove(c.Index);
            return;
        }

        EditEntries(c, false);
        c.CellX0 = -1;
    }

    /// <summary>In every cell of the collider: refreshes its entry from its shape, or removes it.</summary>
    private void EditEntries(Collider2D c, bool refresh)
    {
        _packDirty = true;
        for (int y = c.CellY0; y <= c.CellY1; y++)
        {
            for (int x = c.CellX0; x <= c.CellX1; x++)
            {
                int cell = (y * _columns) + x;
                var items = _cellItems[cell];
                int count = _cellCounts[cell];
                for (int i = 0; i < count; i++)
                {
                    if (items[i].Index != c.Index)
                    {
                        continue;
                    }

                    if (refresh)
                    {
                        items[i] = EntryOf(c, x);
                    }
                    else
                    {
                        // The last entry fills the gap, so removal shifts nothing but the order
                        // within a cell is not kept. A collider has one entry per cell, so the
                        // search can stop here.
                        items[i] = items[count - 1];
                        _cellCounts[cell] = count - 1;
                    }

                    break;
                }
            }
        }
    }

    private void CellRange(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1, out bool inside)
    {
        // The negated comparisons also reject NaN, which a plain less-than would let through.
        if (_columns == 0 || !(minX >= _originX) || !(minY >= _originY))
        {
            x0 = y0 = x1 = y1 = 0;
            inside = false;
            return;
        }

        // The minimum is not below the origin, so the cast rounds down: origin -2, cell size 2 and
        // minimum 3 give 2.5, column 2.
        x0 = (int)((minX - _originX) * _inverseCell);
        y0 = (int)((minY - _originY) * _inverseCell);
        float fx1 = (maxX - _originX) * _inverseCell;
        float fy1 = (maxY - _originY) * _inverseCell;
        // Compared as floats before the cast, so a far edge that is huge or NaN is refused rather
        // than converted to a meaningless cell.
        inside = fx1 < _columns && fy1 < _rows;
        x1 = inside ? (int)fx1 : 0;
        y1 = inside ? (int)fy1 : 0;
    }

    /// <summary>
    /// Copies the cells' entries into one array, cell after cell, row by row: a cast reads the cells of a row
    /// from one run of memory instead of chasing one array per cell.
    /// </summary>
    private void Pack()
    {
        // One start more than there are cells, so that the last cell has an end too: counts 2, 0,
        // 3 give starts 0, 2, 2, 5.
        int cells = _columns * _rows;
        if (_cellStarts.Length < cells + 1)
        {
            _cellStarts = new int[cells + 1];
        }

        int total = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            total += _cellCounts[cell];
        }

        if (_packed.Length < total)
        {
            _packed = new Entry[Math.Max(total, _packed.Length * 2)];
        }

        int at = 0;
        for (int cell = 0; cell < cells; cell++)
        {
            _cellStarts[cell] = at;
            int count = _cellCounts[cell];
            if (count > 0)
            {
                Array.Copy(_cellItems[cell], 0, _packed, at, count);
                at += count;
            }
        }

        _cellStarts[cells] = at;
        // The lanes are filled from the finished run, so they match _packed entry for entry only
        // if this follows the copying.
        _lanes.Fill(_packed.AsSpan(0, at));
        _packDirty = false;
    }

    /// <summary>The entries of the cells from <paramref name="first"/> to <paramref name="last"/> (one run when they share a row).</summary>
    private ReadOnlySpan<Entry> Cells(int first, int last)
    {
        // Valid only after Pack has run for the latest edits. With starts 0, 2, 2, 5, cells 1 to 2
        // begin at 2 and hold 3 entries; an empty range gives an empty span.
        int begin = _cellStarts[first];
        return new ReadOnlySpan<Entry>(_packed, begin, _cellStarts[last + 1] - begin);
    }
}
