namespace Nokuru.Host.Rendering;

/// <summary>
/// The draw commands of one pass, reused from frame to frame (it only grows). The pass sets
/// <see cref="CurrentHierarchy"/> before asking each drawable to collect, and sorts the queue when all have.
/// </summary>
public sealed class RenderQueue
{
    private DrawCommand[] _items = new DrawCommand[256];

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

    /// <summary>Sorts by layer, order, depth (larger z is farther and drawn first), then hierarchy; stable.</summary>
    public void Sort() => _items.AsSpan(0, Count).Sort(new Order());

    private readonly struct Order : IComparer<DrawCommand>
    {
        public int Compare(DrawCommand a, DrawCommand b)
        {
            var c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Depth.CompareTo(a.Depth);
            if (c != 0) return c;
            c = a.Hierarchy.CompareTo(b.Hierarchy);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
