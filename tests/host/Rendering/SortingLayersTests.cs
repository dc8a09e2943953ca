/*
 * Pins the sorting layers' names and order, and checks that ids, which are positions in that list,
 * convert to names and back.
 */
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Host.Rendering;

public sealed class SortingLayersTests
{
    [Fact]
    public void TheLayersDrawInTheirListedOrder()
    {
        Assert.Equal(
            ["Background", "Default", "Character", "Effect", "Table", "OnTable", "Gripping", "Front", "Dialog", "Overlay"],
            SortingLayers.Names);
        for (int id = 0; id < SortingLayers.Count; id++)
        {
            Assert.True(SortingLayers.TryGetId(SortingLayers.GetName(id), out var back));
            Assert.Equal(id, back);
        }
        Assert.Equal(SortingLayers.OnTable, SortingLayers.GetId("OnTable", null));
        // Count is one past the last id and gives an empty name instead of throwing.
        Assert.Equal("", SortingLayers.GetName(SortingLayers.Count));
    }
}
