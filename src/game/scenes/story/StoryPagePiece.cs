using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Story;

/// <summary>
/// One picture-book page under the story's "Pages": its layers back to front as "LayerI" (each picture on an "Art"
/// child, so a slow breath never fights the timeline's way in), and a drift of small things over them. The page's
/// object is framed and shown by the story's timeline; it starts hidden.
/// </summary>
internal static class StoryPagePiece
{
    // Sorting orders: a hundred per layer (a stage's picture and items fit inside), the drift over every layer.
    private const int LayerOrders = 100;
    private const int DriftOrder = 10000;

    public static SceneObject Build(ArtLibrary art, Transform pages, StoryBook.Page content, int number)
    {
        var page = new SceneObject("Page" + number, pages);
        for (int i = 0; i < content.layers.Length; i++)
        {
            var layer = content.layers[i];
            var obj = new SceneObject("Layer" + i, page.Transform);
            obj.Transform.LocalPosition = new Vector3(layer.x, layer.y, 0f);
            var picture = new SceneObject("Art", obj.Transform);
            picture.Transform.LocalScale = new Vector3(layer.flip ? -layer.scale : layer.scale, layer.scale, 1f);
            if (layer.sway != 0f || layer.bob != 0f)
            {
                var sway = picture.AddComponent<TitleScene.Sway>();
                (sway.degrees, sway.bob, sway.period) = (layer.sway, layer.bob, 3.6f + 0.4f * i);
            }
            var tint = Color.White.WithAlpha(layer.alpha);
            if (layer.stage.Length > 0) StagePicture(art, picture.Transform, layer.stage, i * LayerOrders, tint);
            else Sprite(art, picture, layer.art, i * LayerOrders, tint);
        }
        if (content.drift is { } drift) Drift(art, page.Transform, drift, number);
        page.SetActive(false);
        return page;
    }

    private static SpriteRenderer Sprite(ArtLibrary art, SceneObject obj, string file, int order, Color tint)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.GetSprite(file, UiParts.Centre);
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = order;
        renderer.Color = tint;
        return renderer;
    }

    // A stage's picture made whole: its background layers, farthest first, and every item and background guest at
    // its spot.
    private static void StagePicture(ArtLibrary art, Transform parent, string stageName, int order, Color tint)
    {
        var record = StageRecord.read(stageName);
        if (record == null) return;
        var layers = (record.layers ?? []).OrderByDescending(l => l.z).ToArray();
        for (int i = 0; i < layers.Length; i++)
            Sprite(art, new SceneObject("Bg" + i, parent), layers[i].art, order + i, tint);
        var placed = (record.items ?? []).Where(i => i != null).Select(i => (i!.name, i.art, i.pos))
            .Concat((record.bgChars ?? []).Where(g => g != null).Select(g => (g!.name, g.art, g.pos)));
        foreach (var (name, file, pos) in placed)
        {
            var obj = new SceneObject(name, parent);
            // Depth sorts them among themselves, as on the stage.
            obj.Transform.LocalPosition = pos;
            Sprite(art, obj, file, order + layers.Length, tint);
        }
    }

    /// <summary>A drift of small things over <paramref name="page"/>, spread the same way every time by <paramref name="seed"/>.</summary>
    public static void Drift(ArtLibrary art, Transform page, StoryBook.Drift drift, int seed)
    {
        var obj = new SceneObject("Drift", page);
        var flakes = new Transform[Math.Max(0, drift.count)];
        for (int i = 0; i < flakes.Length; i++)
        {
            var flake = new SceneObject("Flake" + i, obj.Transform);
            Sprite(art, flake, drift.art, DriftOrder, Color.White);
            flakes[i] = flake.Transform;
        }
        var motion = obj.AddComponent<StoryDrift>();
        (motion.flakes, motion.size, motion.fall, motion.wind, motion.seed) = (flakes, drift.size, drift.fall, drift.wind, seed);
    }
}
