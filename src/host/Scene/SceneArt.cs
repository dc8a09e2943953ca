using Nokuru.Host.Rendering;
using Nokuru.Host.Ui;

namespace Nokuru.Host.Scene;

/// <summary>The SVG art a scene shows, so that it can be made ready before the scene runs.</summary>
public static class SceneArt
{
    /// <summary>
    /// Every distinct <see cref="ArtTexture"/> (by key) on the sprite renderers, UI images and raw images of
    /// <paramref name="scene"/>, inactive objects included (flip-book frames and closed dialogs show later), in
    /// hierarchy order. Main thread.
    /// </summary>
    public static IReadOnlyList<ArtTexture> CollectTextures(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var found = new List<ArtTexture>();
        var keys = new HashSet<string>(StringComparer.Ordinal);

        void Add(Texture? texture)
        {
            if (texture is ArtTexture art && keys.Add(art.Key)) found.Add(art);
        }

        foreach (var root in scene.RootObjects)
        {
            foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) Add(renderer.Sprite?.Texture);
            foreach (var image in root.GetComponentsInChildren<UiImage>(includeInactive: true)) Add(image.Sprite?.Texture);
            foreach (var raw in root.GetComponentsInChildren<UiRawImage>(includeInactive: true)) Add(raw.Texture);
        }
        return found;
    }
}
