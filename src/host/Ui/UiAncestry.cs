using System.Numerics;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>What a UI element takes from the objects above it when it draws.</summary>
internal static class UiAncestry
{
    /// <summary>
    /// The nearest canvas on or above <paramref name="start"/> (null if none), the product of the alphas of every
    /// UI group on or above it (up to the scene root, enabled or not), and <paramref name="world"/> with the
    /// scale-down of every pressed button on or above it applied about that button's pivot.
    /// </summary>
    public static Canvas? Resolve(Transform start, ref Matrix4x4 world, out float alpha)
    {
        Canvas? canvas = null;
        alpha = 1f;
        for (var t = start; t != null; t = t.Parent)
        {
            var components = t.SceneObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case UiGroup group when !group._destroyed:
                        alpha *= group.Alpha;
                        break;
                    case Canvas found when canvas == null && !found._destroyed:
                        canvas = found;
                        break;
                    case UiButton { PressedLook: true } button:
                        world = world * t.WorldToLocalMatrix * Matrix4x4.CreateScale(button.PressedScale) * t.LocalToWorldMatrix;
                        break;
                }
            }
        }
        return canvas;
    }

    /// <summary>The nearest canvas on or above <paramref name="start"/>, or null.</summary>
    public static Canvas? FindCanvas(Transform start)
    {
        for (var t = start; t != null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }
}
