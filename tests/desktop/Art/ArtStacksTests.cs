/*
 * Checks how ArtStacks joins a run of drawings into one texture and how ArtSources reads that
 * texture back as its layers. Layer and Drawing make the inputs, and StackAt looks for a run from
 * a given index, giving the stack and the count of drawings it covers. The later tests pass the
 * same ArtStacks to ArtSources, which needs it to read a stack.
 */
using System.Numerics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>Which drawings are drawn as one stack of layers, and what a stack reads as its source.</summary>
public sealed class ArtStacksTests
{
    /// <summary>
    /// Equal in size, so they can lie exactly over one another.
    /// </summary>
    private static readonly ArtTexture Sky = Layer("sky"), Far = Layer("far"), Near = Layer("near");
    /// <summary>
    /// Given no inline source, as it only takes part in finding runs and is never read.
    /// </summary>
    private static readonly ArtTexture Item = new("item.svg", 200f, 200f);

    /// <summary>
    /// The comment with the name keeps each layer's source text different, though none of them
    /// draws anything.
    /// </summary>
    private static ArtTexture Layer(string name) =>
        new("layer:" + name, name + ".svg", $"<svg xmlns='http://www.w3.org/2000/svg' width='2600' height='1750'><!--{name}--></svg>", 2600f, 1750f);

    // A whole picture centred on the origin at 100 nominal pixels a unit, at depth z.
    private static DrawCommand Drawing(ArtTexture texture, float z = 0f, float x = 0f, Color? color = null) => new()
    {
        Kind = DrawKind.Quad,
        Texture = texture,
        Source = new Rect(0f, 0f, texture.Width, texture.Height),
        Local = new Rect(-texture.Width / 200f, -texture.Height / 200f, texture.Width / 100f, texture.Height / 100f),
        World = Matrix4x4.CreateTranslation(x, 0f, z),
        Color = color ?? Color.White,
    };

    /// <summary>
    /// Counting starts at the first drawing and stops at the first that does not fit: with the item
    /// third the count is 2, and the layer after it is not picked up again.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int> Runs => new()
    {
        // name, the drawings in order, how many the first one's stack stands for (1: no stack)
        { "four layers at one place, depths apart", [Drawing(Sky, 4f), Drawing(Far, 3f), Drawing(Near, 2f), Drawing(Sky, 1f)], 4 },
        { "an item between layers ends the run", [Drawing(Sky), Drawing(Far), Drawing(Item), Drawing(Near)], 2 },
        { "a layer moved aside is not in the stack", [Drawing(Sky), Drawing(Far, x: 0.5f)], 1 },
        { "a tinted layer is not in the stack", [Drawing(Sky), Drawing(Far, color: new Color(1f, 1f, 1f, 0.5f))], 1 },
        { "small pictures on one another are not stacked", [Drawing(Item), Drawing(Item)], 1 },
        { "a lone layer is drawn on its own", [Drawing(Sky)], 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_large_whole_untinted_pictures_right_over_one_another_are_stacked(string name, DrawCommand[] drawings, int expected)
    {
        // The name only labels the case in the test report.
        _ = name;
        var stack = new ArtStacks().StackAt(drawings, 0, out int count);

        // A count of 1 must come with a null stack, and anything higher with a real one.
        Assert.Equal(expected, count);
        Assert.Equal(expected > 1, stack != null);
    }

    [Fact]
    public void A_stack_is_one_picture_for_the_run_drawn_from_its_layers_farthest_first()
    {
        var stacks = new ArtStacks();
        DrawCommand[] drawings = [Drawing(Sky), Drawing(Far), Drawing(Near)];
        var stack = stacks.StackAt(drawings, 0, out _)!;

        // The same run must give the same instance, not merely an equal one.
        Assert.Same(stack, stacks.StackAt(drawings, 0, out _));
        Assert.Equal([Sky, Far, Near], stacks.LayersOf(stack)!);
        Assert.Null(stacks.LayersOf(Sky));
        // The stack has the size of one layer, as its layers overlap.
        Assert.Equal((2600f, 1750f), (stack.Width, stack.Height));

        var source = new ArtSources(t => t.InlineSource, stacks).Of(stack);
        Assert.True(source.Succeeded);
        Assert.Equal([SvgPictures.Of(Sky.InlineSource!), SvgPictures.Of(Far.InlineSource!), SvgPictures.Of(Near.InlineSource!)], source.Layers);
        // The stack's hash must not be that of its first layer, or the two could be taken for the
        // same picture.
        Assert.NotEqual(new ArtSources(t => t.InlineSource).Of(Sky).Hash, source.Hash);
    }

    [Fact]
    public void A_stack_whose_layer_cannot_be_read_is_tried_again_next_time()
    {
        var stacks = new ArtStacks();
        var stack = stacks.StackAt([Drawing(Sky), Drawing(Far)], 0, out _)!;
        bool readable = false;
        // The lambda reads the flag at each call, so switching it later makes Far readable for the
        // same ArtSources.
        var sources = new ArtSources(t => t == Far && !readable ? null : t.InlineSource, stacks);

        Assert.Contains("cannot be read", sources.Of(stack).Error);
        readable = true;
        // Asked of the same instance, so this passes only if the earlier failure was not kept as
        // the answer.
        Assert.True(sources.Of(stack).Succeeded);
    }

    [Fact]
    public void Finding_a_known_stack_allocates_nothing()
    {
        var stacks = new ArtStacks();
        DrawCommand[] drawings = [Drawing(Sky), Drawing(Far), Drawing(Near)];
        for (int i = 0; i < 10; i++) stacks.StackAt(drawings, 0, out _); // the first finds are made and compiled

        // Counts this thread only, so tests running beside it do not disturb the figure. The
        // drawings array is made beforehand for the same reason.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) stacks.StackAt(drawings, 0, out _);

        // The counter is read before Assert.Equal is entered, so the assertion's own allocations
        // are not included.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
