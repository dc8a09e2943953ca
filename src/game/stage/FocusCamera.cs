using System.Numerics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// The close-up camera beside the table: after each <see cref="setFocus"/> it renders one frame framed on the next
/// item's true spot, and its picture keeps that frame until the next request.
/// Lifecycle: a plain <see cref="Component"/> on the camera's object. <see cref="setFocus"/> activates the object;
/// the late update frames the object asked for; the after-render hook deactivates the object again.
/// </summary>
public class FocusCamera : Component
{
    /// <summary>Height of the close-up frame as a multiple of the focused item's height.</summary>
    public float spaceK = 2.382f;

    private SceneObject? _selectedObj;

    /// <summary>Asks for one frame framed on <paramref name="obj"/>; the camera renders it this frame.</summary>
    public void setFocus(SceneObject? obj)
    {
        _selectedObj = obj;
        SceneObject.SetActive(true);
    }

    protected override void OnLateUpdate()
    {
        var obj = _selectedObj;
        if (obj == null) return;
        _selectedObj = null;
        if (obj.IsDestroyed) return;

        var p = Transform.Position;
        var target = obj.Transform.Position;
        Transform.Position = new Vector3(target.X, target.Y, p.Z);

        var camera = GetComponent<Camera>();
        var renderer = obj.GetComponent<ItemComponents>()?.spriteRenderer
                       ?? obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (camera != null && renderer != null) camera.OrthographicSize = renderer.Bounds.Size.Y * spaceK * 0.5f;
    }

    protected override void OnAfterRender() => SceneObject.SetActive(false);
}
