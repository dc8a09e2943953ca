using Nokuru.Host.Animation;

namespace Nokuru.Tests.Host.Animation;

public sealed class NameHashTests
{
    // The first three are FNV-1a's published check values (0x811C9DC5, 0xE40C292C, 0xBF9CF968); the rest pin the
    // hashes that authored controllers and the game's static fields depend on, non-ASCII names included.
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("doOpen", -1430745900)]
    [InlineData("jumpState", -1041833138)]
    [InlineData("Base Layer.Opened", -2069281764)]
    [InlineData("Base Layer.Closed", 813162425)]
    [InlineData("null", 1996966820)]
    [InlineData("まいごのかぜ", 252914382)]
    [InlineData("😀", 866293256)]
    public void A_name_always_has_the_same_hash(string name, int hash)
    {
        Assert.Equal(hash, NameHash.Of(name));
    }

    [Fact]
    public void A_state_is_addressed_by_the_base_layer_and_its_name()
    {
        Assert.Equal(NameHash.Of("Base Layer.Opened"), NameHash.Of(NameHash.StatePath("Opened")));
    }
}
