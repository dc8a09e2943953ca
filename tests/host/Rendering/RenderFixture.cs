using System.Numerics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Rendering;

/// <summary>Small builders for render tests: sprites whose texture names them, and objects that draw them.</summary>
internal static class RenderFixture
{
    /// <summary>A sprite of a <paramref name="width"/>×<paramref name="height"/> pixel picture called <paramref name="name"/>.</summary>
    public static Sprite Sprite(string name, float width = 100f, float height = 100f, Vector2? pivot = null, Vector4 border = default) =>
        Nokuru.Host.Rendering.Sprite.Whole(name, new ArtTexture(name, width, height), pivot ?? new Vector2(0.5f, 0.5f), border);

    public static SpriteRenderer AddSprite(SceneObject obj, string layer = "Default", int order = 0, float width = 100f, float height = 100f)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(obj.Name, width, height);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Camera AddCamera(SceneObject obj, bool main = false, float depth = 0f)
    {
        obj.Transform.Position = new Vector3(obj.Transform.Position.X, obj.Transform.Position.Y, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = main;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>The names of the pictures in the pass, in drawing order.</summary>
    public static string[] Names(RenderPass pass)
    {
        var items = pass.Queue.Items;
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = ((ArtTexture)items[i].Texture!).ArtPath;
        return names;
    }

    public static int Mask(params string[] layers)
    {
        int mask = 0;
        foreach (var layer in layers) mask |= 1 << RenderLayers.NameToLayer(layer);
        return mask;
    }
}
