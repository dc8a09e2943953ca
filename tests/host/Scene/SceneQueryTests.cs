/*
 * Checks how objects and components are looked up in a scene, which scene an object belongs to,
 * and how render layers map between names and numbers. The lookup tests share the small tree made
 * by Build, which puts an inactive branch and a disabled component side by side to show that only
 * the first hides something from a search. The scene tests build or swap scenes directly on the
 * engine without stepping frames. A new headless host is made for each test and disposed
 * afterwards, and objects constructed without a scene or parent go into its active scene.
 */
using Nokuru.Host;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class SceneQueryTests : IDisposable
{
    private readonly HeadlessHost _host;

    public SceneQueryTests()
    {
        _host = TestHost.Create(out _);
    }

    public void Dispose() => _host.Dispose();

    private class Widget : Component;

    /// <summary>
    /// Derives from Widget and implements an interface, so one component can be searched for by its
    /// own type, its base or the interface.
    /// </summary>
    private sealed class Dialog : Widget, IAnimatedComponent
    {
        public void Advance(float deltaTime) { }
    }

    // Root (Widget) > Shown (Dialog), Hidden [inactive] > Deep (Dialog); Other root (Dialog, disabled)
    private (SceneObject Root, SceneObject Hidden, Dialog Shown, Dialog Deep, Dialog Other) Build()
    {
        var root = new SceneObject("Root");
        root.AddComponent<Widget>();
        var shown = new SceneObject("Shown", root.Transform).AddComponent<Dialog>();
        var hidden = new SceneObject("Hidden", root.Transform);
        var deep = new SceneObject("Deep", hidden.Transform).AddComponent<Dialog>();
        hidden.SetActive(false);
        var other = new SceneObject("Other").AddComponent<Dialog>();
        // Disables the component but leaves its object active, so searches are still expected to
        // return it.
        other.Enabled = false;
        return (root, hidden, shown, deep, other);
    }

    [Fact]
    public void FindingByTypeSkipsInactiveObjectsUnlessAsked()
    {
        var (_, _, shown, deep, other) = Build();
        var scene = _host.Engine.ActiveScene;

        Assert.Same(shown, scene.FindObjectOfType<Dialog>());
        Assert.Equal([shown, other], scene.FindObjectsOfType<Dialog>());
        // Results follow the hierarchy: Deep, below the first root, comes before Other, which is a
        // root of its own.
        Assert.Equal([shown, deep, other], scene.FindObjectsOfType<Dialog>(includeInactive: true));
        // The four are Root's plain Widget and the three Dialogs, which match through their base
        // type.
        Assert.Equal(4, scene.FindObjectsOfType<Widget>(includeInactive: true).Length);
        Assert.Equal([shown, other], scene.FindObjectsOfType<IAnimatedComponent>());
    }

    [Theory]
    [InlineData("Shown", false, true)]
    [InlineData("Deep", false, false)]
    [InlineData("Deep", true, true)]
    [InlineData("Hidden", false, false)]
    [InlineData("Missing", true, false)]
    public void FindingByNameSkipsInactiveObjectsUnlessAsked(string name, bool includeInactive, bool found)
    {
        Build();

        var result = _host.Engine.ActiveScene.FindObject(name, includeInactive);

        Assert.Equal(found, result != null);
        if (found) Assert.Equal(name, result!.Name);
    }

    [Fact]
    public void ComponentsAreFoundByTheirTypeOrABaseOnTheObjectAndBelow()
    {
        var (root, hidden, shown, deep, _) = Build();

        // IsType demands the exact type, so a Dialog would not pass here.
        Assert.IsType<Widget>(root.GetComponent<Widget>());
        Assert.Null(root.GetComponent<Dialog>());
        Assert.Same(root.Transform, root.GetComponent<Transform>());
        Assert.Same(shown, root.GetComponentInChildren<Dialog>());
        // Starting the search at the inactive object itself makes no difference: Deep still counts
        // as inactive unless asked for.
        Assert.Null(hidden.GetComponentInChildren<Dialog>());
        Assert.Same(deep, hidden.GetComponentInChildren<Dialog>(includeInactive: true));
        // The search begins with the object it is called on, so Root's own Widget comes first.
        Assert.Equal([root.GetComponent<Widget>()!, shown], root.GetComponentsInChildren<Widget>());
        // Root, Shown and Deep give three; Other is a separate root and lies outside this tree.
        Assert.Equal(3, root.GetComponentsInChildren<Widget>(includeInactive: true).Length);
        Assert.Same(shown, shown.GetComponent<Widget>());
    }

    [Fact]
    public void ObjectsOfASceneBeingBuiltAreFoundThereAndNotInTheRunningOne()
    {
        var next = _host.Engine.CreateScene("Next");
        var dialog = new SceneObject("Dialog", next).AddComponent<Dialog>();

        Assert.Same(dialog, next.FindObjectOfType<Dialog>());
        Assert.Null(_host.Engine.ActiveScene.FindObjectOfType<Dialog>());
        Assert.False(next.IsActive);
        // The component is enabled on an active object, yet it reads as inactive because its scene
        // is not the running one.
        Assert.False(dialog.IsActiveAndEnabled);
    }

    [Fact]
    public void AReplacedSceneIsUnloadedAndTakesNoNewObjects()
    {
        var old = _host.Engine.ActiveScene;
        var kept = new SceneObject("Kept");

        // Called directly on the engine, the swap takes effect before the call returns, so the
        // checks need no Step.
        _host.Engine.ActivateScene(_host.Engine.CreateScene("Next"));

        Assert.True(old.IsUnloaded);
        Assert.True(kept.IsDestroyed);
        Assert.Empty(old.RootObjects);
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Late", old));
        Assert.Equal("Next", _host.Engine.ActiveScene.Name);
    }

    [Fact]
    public void MakingAnObjectWithoutACurrentEngineFails()
    {
        // The fixture disposes the host again after the test, so HeadlessHost.Dispose has to
        // accept a second call.
        _host.Dispose();

        Assert.Null(Engine.Current);
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Lost"));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Bg", 8)]
    [InlineData("FocusCameraOnly", 9)]
    [InlineData("MainCameraOnly", 10)]
    public void RenderLayersAreKnownByNameAndNumber(string name, int layer)
    {
        Assert.Equal(layer, RenderLayers.NameToLayer(name));
        Assert.Equal(name, RenderLayers.LayerToName(layer));
    }

    /// <summary>
    /// The first case differs from the known "Bg" only in its capital letter, so names are matched
    /// with case.
    /// </summary>
    [Theory]
    [InlineData("bg")]
    [InlineData("Nothing")]
    [InlineData("")]
    public void AnUnknownLayerNameIsMinusOne(string name) => Assert.Equal(-1, RenderLayers.NameToLayer(name));

    /// <summary>
    /// Covers numbers without a name as well as -1 and 32. Since -1 is also what NameToLayer gives
    /// for an unknown name, passing that result on yields the empty name and no exception.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(31)]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerWithoutANameHasTheEmptyName(int layer) => Assert.Equal("", RenderLayers.LayerToName(layer));
}
