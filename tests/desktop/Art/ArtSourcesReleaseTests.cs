using Nokuru.Desktop.Art;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>What a scene change lets go of among the parsed pictures, and what it keeps for the scene now shown.</summary>
public sealed class ArtSourcesReleaseTests
{
    // Three pictures of their own for each case (other tests parse in parallel): A and C share one SVG, B its own.
    private static Dictionary<string, ArtTexture> Pictures()
    {
        string run = Guid.NewGuid().ToString("N");
        string Svg(string name) =>
            $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><!--{run} {name}--><rect width='8' height='4' fill='#c86'/></svg>";
        return new()
        {
            ["A"] = new("pic:a", "a.svg", Svg("shared"), 8f, 8f),
            ["B"] = new("pic:b", "b.svg", Svg("own"), 8f, 8f),
            ["C"] = new("pic:c", "c.svg", Svg("shared"), 8f, 8f),
        };
    }

    public static TheoryData<string, string, string, int> Changes => new()
    {
        // name, the textures the shown scene keeps, those whose picture is parsed anew afterwards, pictures let go
        { "the scene that went takes its pictures along", "B", "AC", 1 },
        { "a picture still drawn is kept", "AB", "", 0 },
        { "a picture the kept scene shares under another name is kept", "C", "B", 1 },
        { "nothing kept lets every picture go", "", "ABC", 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_scene_change_lets_go_of_the_parsed_pictures_no_kept_texture_draws(string name, string kept, string parsedAnew, int letGo)
    {
        _ = name;
        var textures = Pictures();
        var sources = new ArtSources(t => t.InlineSource);
        var before = textures.ToDictionary(t => t.Key, t => sources.Of(t.Value).Layers[0]);
        Assert.Same(before["A"], before["C"]);

        Assert.Equal(letGo, sources.Release(kept.Select(k => textures[k.ToString()])));

        foreach (var (key, texture) in textures)
        {
            var after = sources.Of(texture);
            Assert.Null(after.Error);
            Assert.Equal(parsedAnew.Contains(key), !ReferenceEquals(before[key], after.Layers[0]));
            Assert.Equal(before[key].Hash, after.Hash);
        }
    }
}
