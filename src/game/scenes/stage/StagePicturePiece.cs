using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// The stage's root, which pans and zooms, with the picture's background layers under it: farthest first, every
/// layer the whole picture centred on the stage's origin, all behind every item.
/// </summary>
internal static class StagePicturePiece
{
    public static Transform Build(ArtLibrary art, Scene scene, StageRecord record)
    {
        var stage = new SceneObject("Stage", scene);
        var layers = (record.layers ?? []).OrderByDescending(l => l.z).ToArray();
        for (int i = 0; i < layers.Length; i++)
        {
            var obj = new SceneObject("Bg" + i, stage.Transform);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, layers[i].z);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.GetSprite(layers[i].art, UiParts.Centre);
            renderer.SortingLayerName = "Background";
            renderer.SortingOrder = i;
        }
        return stage.Transform;
    }
}
