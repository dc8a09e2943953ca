namespace Nokuru.Host.Rendering;

/// <summary>
/// The draw commands of one pass, reused from frame to frame (its buffers only grow, so steady frames allocate
/// nothing). The pass sets <see cref="CurrentHierarchy"/> before asking each drawable to collect, and sorts the queue
/// when all have; the backend then draws <see cref="Items"/> in order.
/// </summary>
public sealed class RenderQueue
{
    private DrawCommand[] _items = new DrawCommand[256];
    private DrawCommand[] _sorted = new DrawCommand[256];
    private int[] _order = new int[256];
    private int[] _scratch = new int[256];

    public int Count { get; private set; }

    /// <summary>Hierarchy index of the drawable now collecting; <see cref="Add"/> stamps it on the command.</summary>
    public int CurrentHierarchy { get; set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = command;
        _items[Count].Hierarchy = CurrentHierarchy;
        _items[Count].Sequence = Count;
        Count++;
    }

    /// <summary>
    /// Sorts by sorting layer, order in layer, depth (larger z is farther and drawn first), hierarchy, then order of
    /// addition. A merge sort of indices into reused buffers: no allocation, and the large commands move only once.
    /// </summary>
    public void Sort()
    {
        int n = Count;
        if (n < 2 || IsSorted(n)) return;
        if (_order.Length < n)
        {
            int size = _items.Length;
            _order = new int[size];
            _scratch = new int[size];
            _sorted = new DrawCommand[size];
        }
        if (_sorted.Length < n) _sorted = new DrawCommand[_items.Length];

        var from = _order;
        var to = _scratch;
        for (int i = 0; i < n; i++) from[i] = i;
        for (int width = 1; width < n; width *= 2)
        {
            for (int start = 0; start < n; start += 2 * width)
            {
                int mid = Math.Min(start + width, n);
                int end = Math.Min(start + 2 * width, n);
                Merge(from, to, start, mid, end);
            }
            (from, to) = (to, from);
        }

        for (int i = 0; i < n; i++) _sorted[i] = _items[from[i]];
        (_items, _sorted) = (_sorted, _items);
    }

    /// <summary>Negative when <paramref name="a"/> draws before <paramref name="b"/>.</summary>
    public static int Compare(in DrawCommand a, in DrawCommand b)
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        if (c != 0) return c;
        c = a.Hierarchy.CompareTo(b.Hierarchy);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private bool IsSorted(int n)
    {
        for (int i = 1; i < n; i++)
            if (Compare(in _items[i - 1], in _items[i]) > 0) return false;
        return true;
    }

    private void Merge(int[] from, int[] to, int start, int mid, int end)
    {
        int left = start, right = mid, write = start;
        while (left < mid && right < end)
            to[write++] = Compare(in _items[from[right]], in _items[from[left]]) < 0 ? from[right++] : from[left++];
        while (left < mid) to[write++] = from[left++];
        while (right < end) to[write++] = from[right++];
    }
}
