namespace Nokuru.Host.Scene;

/// <summary>
/// Deep copies of scene-object trees. The whole structure is built first (objects, transforms, components in
/// order), then every component's fields are copied with references into the tree pointed at the copy, and only
/// then is the copy placed, so that its hooks (in hierarchy order) see a complete copy.
/// </summary>
internal static class Instantiation
{
    public const string CopySuffix = "(Clone)";

    public static SceneObject Copy(SceneObject template, Scene scene, Transform? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"\"{template.Name}\" is destroyed and cannot be copied.");
        scene.CheckOpen();
        if (parent != null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"\"{parent.Name}\" is destroyed.");

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyStructure(template, scene, map, pairs);
        root.Name = template.Name + CopySuffix;

        var copier = new FieldCopier(map);
        foreach (var (from, to) in pairs) copier.CopyFields(from, to);

        if (parent != null)
        {
            root.Transform.AttachTo(parent);
        }
        else
        {
            var t = template.Transform;
            root.Transform.SetLocal(t.Position, t.Rotation, t.LocalScale);
            scene._roots.Add(root);
        }
        Lifecycle.Refresh(root);
        return root;
    }

    private static SceneObject CopyStructure(
        SceneObject template, Scene scene, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = SceneObject.CreateUnplaced(template.Name, scene);
        copy.Layer = template.Layer;
        copy._activeSelf = template._activeSelf;
        copy.Transform.CopyLocal(template.Transform);
        map[template] = copy;
        map[template.Transform] = copy.Transform;

        foreach (var component in template._components)
        {
            if (component._destroyed) continue;
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            made._owner = copy;
            made._enabled = component._enabled;
            copy._components.Add(made);
            map[component] = made;
            pairs.Add((component, made));
        }

        foreach (var child in template.Transform._children)
        {
            if (child.SceneObject.IsDestroyed) continue;
            var childCopy = CopyStructure(child.SceneObject, scene, map, pairs);
            childCopy.Transform.AttachTo(copy.Transform);
        }
        return copy;
    }
}
