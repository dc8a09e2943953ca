/*
 * Checks what a SpriteRenderer reports as its world bounds and what command it adds to a
 * RenderQueue. Most tests call Bounds or Collect directly, without stepping a frame or using a
 * camera; the host is there to give the scene objects an engine and to capture the log. Sizes
 * follow from 100 picture pixels making one world unit. The last test covers the fallback for
 * unknown sorting layer names.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public SpriteRendererTests()
    {
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, Vector3, Vector3> BoundsCases => new()
    {
        // name, expected min, expected max (z: 1 unit thick around the sprite's world z)
        { "plain", new(-0.5f, 1.5f, 0f), new(1.5f, 2.5f, 1f) },
        { "turned a quarter and stretched", new(0.5f, 0f, 0f), new(1.5f, 4f, 1f) },
        { "turned an eighth, pivot at a corner", new(-0.7071f, 0f, -0.5f), new(0.7071f, 1.4142f, 0.5f) },
        { "under a scaled and moved parent", new(3.5f, -1f, 1.5f), new(4.5f, 1f, 2.5f) },
        { "flipped left to right", new(-1f, 0f, -0.5f), new(0f, 1f, 0.5f) },
        { "sliced to its own size", new(-1.5f, -0.5f, -0.5f), new(1.5f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void BoundsAreTheWorldBoxOfTheDrawnRectangle(string name, Vector3 min, Vector3 max)
    {
        // The case name selects the scene to build, so a new row in BoundsCases needs a matching
        // case in Build. Without one the renderer has no sprite and its bounds are empty.
        var renderer = Build(name);

        var bounds = renderer.Bounds;

        Assert.Equal(min, bounds.Min, new VectorNear(1e-4f));
        Assert.Equal(max, bounds.Max, new VectorNear(1e-4f));
    }

    private static SpriteRenderer Build(string name)
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var t = obj.Transform;
        switch (name)
        {
            case "plain":
                renderer.Sprite = RenderFixture.Sprite("a", 200f, 100f);
                // The 200×100 picture is 2×1 units around (0.5, 2), so x runs from -0.5 to 1.5 and
                // y from 1.5 to 2.5.
                t.Position = new Vector3(0.5f, 2f, 0.5f);
                break;
            case "turned a quarter and stretched":
                renderer.Sprite = RenderFixture.Sprite("a", 200f, 100f);
                t.Position = new Vector3(1f, 2f, 0.5f);
                t.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                // Scale applies before the turn: 2×1 units become 4×1, then stand upright as 1×4
                // around (1, 2), giving y from 0 to 4.
                t.LocalScale = new Vector3(2f, 1f, 1f);
                break;
            case "turned an eighth, pivot at a corner":
                renderer.Sprite = RenderFixture.Sprite("a", 100f, 100f, Vector2.Zero);
                // The unit square turns about its corner at the origin, so its diagonal of 1.4142
                // points straight up and its sides reach 0.7071 either way.
                t.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                break;
            case "under a scaled and moved parent":
                var parent = new SceneObject("Parent");
                parent.Transform.Position = new Vector3(2f, 0f, 2f);
                parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                // Keeps the local values, so the parent's scale and position apply in full: x is 2
                // + 2 × 1 = 4, and the 0.5×1 picture grows to 1×2.
                t.SetParent(parent.Transform, worldPositionStays: false);
                t.LocalPosition = new Vector3(1f, 0f, 0f);
                renderer.Sprite = RenderFixture.Sprite("a", 50f, 100f);
                break;
            case "flipped left to right":
                renderer.Sprite = RenderFixture.Sprite("a", 100f, 100f, Vector2.Zero);
                // Mirrors about the pivot, not the picture's middle. With the pivot at the left
                // edge, x from 0 to 1 becomes -1 to 0.
                renderer.FlipX = true;
                break;
            case "sliced to its own size":
                renderer.Sprite = RenderFixture.Sprite("a", 300f, 100f, border: new Vector4(10f));
                // Size is left unset here, so the sliced sprite must take the picture's own 3×1
                // units.
                renderer.DrawMode = SpriteDrawMode.Sliced;
                break;
        }
        return renderer;
    }

    [Fact]
    public void ASpriteAddsOneCommandAtItsTransform()
    {
        var obj = new SceneObject("Item");
        obj.Transform.Position = new Vector3(1f, 2f, 0.25f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var renderer = RenderFixture.AddSprite(obj, "OnTable", order: 3, width: 200f, height: 50f);
        renderer.Color = new Nokuru.Host.Geometry.Color(1f, 0.5f, 0.25f, 0.5f);
        // Adding a command stamps it with the queue's current hierarchy number; the renderer does
        // not supply it.
        var queue = new RenderQueue { CurrentHierarchy = 7 };

        renderer.Collect(queue);

        var command = Assert.Single(queue.Items.ToArray());
        Assert.Equal(DrawKind.Quad, command.Kind);
        Assert.Same(renderer.Sprite!.Texture, command.Texture);
        Assert.Equal(new Nokuru.Host.Geometry.Rect(0f, 0f, 200f, 50f), command.Source);
        // 200×50 pixels are 2×0.5 units, and the centred pivot puts the lower left corner at (-1,
        // -0.25). The rectangle stays unrotated, as the turn is carried by World.
        Assert.Equal(new Nokuru.Host.Geometry.Rect(-1f, -0.25f, 2f, 0.5f), command.Local);
        Assert.Equal(obj.Transform.LocalToWorldMatrix, command.World);
        Assert.Equal(renderer.Color, command.Color);
        Assert.Equal(SortingLayers.OnTable, command.SortingLayer);
        Assert.Equal(3, command.SortingOrder);
        // Depth is the object's world z, not a distance from a camera.
        Assert.Equal(0.25f, command.Depth);
        Assert.Equal(7, command.Hierarchy);
    }

    [Fact]
    public void ASlicedSpriteDrawsItsSizeWithBordersInLocalUnits()
    {
        var renderer = new SceneObject("Panel").AddComponent<SpriteRenderer>();
        renderer.Sprite = RenderFixture.Sprite("panel", 100f, 100f, Vector2.Zero, new Vector4(10f, 20f, 30f, 40f));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(4f, 2f);
        var queue = new RenderQueue();

        renderer.Collect(queue);

        var command = queue.Items[0];
        Assert.Equal(DrawKind.Sliced, command.Kind);
        Assert.Equal(new Nokuru.Host.Geometry.Rect(0f, 0f, 4f, 2f), command.Local);
        Assert.Equal(new Vector4(10f, 20f, 30f, 40f), command.SourceBorder);
        // The same borders divided by 100 pixels per unit. They do not stretch with the 4×2 size,
        // so corners keep their proportions.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), command.LocalBorder);
        renderer.DrawMode = SpriteDrawMode.Simple;
        // Back in simple mode the assigned 4×2 no longer counts, and Size reports the picture's
        // own 1×1 units.
        Assert.Equal(new Vector2(1f, 1f), renderer.Size);
    }

    [Fact]
    public void NoSpriteDrawsNothingAndHasEmptyBoundsAtTheObject()
    {
        var obj = new SceneObject("Empty");
        obj.Transform.Position = new Vector3(3f, 4f, 5f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var queue = new RenderQueue();

        renderer.Collect(queue);

        Assert.Equal(0, queue.Count);
        // With no sprite the box is a point at the object's position, without even the 1 unit of
        // thickness that a drawn sprite gets.
        Assert.Equal(new Nokuru.Host.Geometry.Bounds(new Vector3(3f, 4f, 5f), Vector3.Zero), renderer.Bounds);
    }

    [Theory]
    [InlineData("Character", "Character", false)]
    [InlineData("Gripping", "Gripping", false)]
    [InlineData("gripping", "Default", true)]
    [InlineData("", "Default", true)]
    [InlineData(null, "Default", true)]
    public void AnUnknownSortingLayerFallsBackToDefaultWithOneErrorLine(string? name, string expected, bool error)
    {
        var renderer = new SceneObject("Item").AddComponent<SpriteRenderer>();

        // The ! merely quiets the compiler's null check, so the null case really does pass null to
        // the setter.
        renderer.SortingLayerName = name!;

        // Names match by exact case, so "gripping" is unknown. The property reads back the layer
        // in effect, not the rejected name.
        Assert.Equal(expected, renderer.SortingLayerName);
        Assert.Equal(error ? 1 : 0, _log.Errors.Count);
        if (error) Assert.Contains("\"Default\"", _log.Errors[0]);
    }
}
