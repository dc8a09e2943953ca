/*
 * Fills a RenderQueue with random commands from a fixed seed and compares its sort with the same
 * order written as a chain of LINQ keys.
 */
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Host.Rendering;

public sealed class RenderQueueTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(257, 2)]
    [InlineData(1500, 3)]
    public void SortingMatchesTheDrawingOrderForAnyNumberOfCommands(int count, int seed)
    {
        var random = new Random(seed);
        var queue = new RenderQueue();
        var added = new List<DrawCommand>();
        for (int i = 0; i < count; i++)
        {
            queue.CurrentHierarchy = random.Next(0, 40);
            // Few distinct keys, so that ties reach every tie-breaker.
            queue.Add(new DrawCommand
            {
                SortingLayer = random.Next(0, 3),
                SortingOrder = random.Next(-1, 2),
                Depth = random.Next(0, 3) * 0.25f,
            });
            // Reads the command back because the queue fills in Hierarchy and Sequence when
            // adding. Sequence is the last key, so no two commands tie.
            added.Add(queue[i]);
        }
        var expected = added
            .OrderBy(c => c.SortingLayer)
            .ThenBy(c => c.SortingOrder)
            .ThenByDescending(c => c.Depth)
            .ThenBy(c => c.Hierarchy)
            .ThenBy(c => c.Sequence)
            .Select(c => c.Sequence)
            .ToArray();

        queue.Sort();

        Assert.Equal(expected, queue.Items.ToArray().Select(c => c.Sequence));
        // Sorting an already sorted queue must leave the order unchanged.
        queue.Sort();
        Assert.Equal(expected, queue.Items.ToArray().Select(c => c.Sequence));
    }
}
