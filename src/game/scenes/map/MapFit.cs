using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using System.Numerics;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// Keeps the map's middle, where every place and button lies, inside the screen: a window narrower than the reference
/// screen shrinks the whole map (its art reaches past the middle on every side, so the screen stays covered), and a
/// wider one shows more of the art around it, never a stretched picture. Lifecycle: creation and each late update.
/// </summary>
internal sealed class MapFit : Component
{
    /// <summary>The part of the map that must always show, in canvas units.</summary>
    public Vector2 keep;

    private float _width = float.NaN;

    protected override void OnCreate() => fit();

    protected override void OnLateUpdate() => fit();

    private void fit()
    {
        var parent = Transform.Parent?.SceneObject.GetComponent<UiRect>();
        if (parent == null || keep.X <= 0f) return;
        var size = parent.Rect;
        if (size.Width == _width) return;
        _width = size.Width;
        float scale = MathF.Min(1f, MathF.Min(size.Width / keep.X, size.Height / keep.Y));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
