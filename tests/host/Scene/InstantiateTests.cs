/*
 * Checks what SceneObject.Instantiate copies, redirects, shares or leaves behind. BuildTemplate
 * makes a two-level tree whose Holder has fields of many kinds, pointing both into the tree and to
 * an object outside it; CopyOf clones it and returns the clone's Holder for the tests to compare
 * with the template. References into the tree must lead to the matching part of the copy, while
 * those leading outside stay as they are. Further tests cover names, hook order, flags and
 * placement, and copying into a scene that is not yet active, using the Trace that the constructor
 * resets.
 */
using Nokuru.Host.Diagnostics;
using System.Collections;
using System.Numerics;
using Nokuru.Host.Events;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public InstantiateTests()
    {
        _host = TestHost.Create(out _log);
        Trace.Reset();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A plain reference type that is neither a scene object, a component nor a collection, so the
    /// copy shares the template's instance.
    /// </summary>
    private sealed record SharedRecord(string Title);

    /// <summary>
    /// A struct holding a reference: copying its bits alone would leave Target pointing at the
    /// template, so the copier has to look inside it, both as a field and as an array element.
    /// </summary>
    private struct Cut
    {
        public SceneObject Target;
        public float Duration;
    }

    private abstract class HolderBase : Component
    {
        /// <summary>
        /// Private and declared on the base class, where reflection over the derived type's fields
        /// does not report it. The copier has to visit base types as well for BaseChild to come
        /// across.
        /// </summary>
        private SceneObject? _baseChild;
        public SceneObject? BaseChild { get => _baseChild; set => _baseChild = value; }
    }

    private sealed class Peer : Component
    {
        public int Clicks;
        public void Click() => Clicks++;
        public void Take(int value) => Clicks += value;
    }

    private sealed class Holder : HolderBase
    {
        public SceneObject? Child;
        public Transform? ChildTransform;
        public Peer? ChildPeer;
        public Holder? Self;
        public SceneObject? Outside;
        public Peer? OutsidePeer;
        public SharedRecord? Record;
        public int Number;
        public string? Text;
        public Vector3 Offset;
        public SceneObject[] Objects = [];
        public List<Transform> Transforms = new();
        public Cut[] Cuts = [];
        public Cut Single;
        public float[] Numbers = [];
        public List<int> Counts = new();
        /// <summary>
        /// BuildTemplate sets this to the same list as Transforms, to check that one shared list
        /// becomes one shared copy and not two.
        /// </summary>
        public List<Transform>? SameListAgain;
        public HostEvent Clicked = new();
        public HostEvent<int> Valued = new();
        public Action? Handler;
        public Routine? Running;
        /// <summary>
        /// The copy keeps what its own initializer made, ["fresh"], even after the template's list
        /// has grown.
        /// </summary>
        [NotCopied] public List<string> Scratch = ["fresh"];
        public bool SawCopiedChildAtCreation;

        protected override void OnCreate()
        {
            // True only if Child is already set and already points into this object's own tree. On
            // the template it stays false, since OnCreate runs inside AddComponent before
            // BuildTemplate assigns Child; a true value on the copy therefore comes from its own
            // OnCreate, after the fields were copied.
            SawCopiedChildAtCreation = Child != null && Child.Transform.Parent == Transform;
        }
    }

    /// <summary>
    /// Never finishes, so the template's routine is still running when the tests look at it.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Builds the template in the active scene and returns the objects whose identity or click
    /// counts the tests compare. Nearly every kind of field gets one target inside the tree and one
    /// outside, so that a copier which redirects everything, or nothing, fails.
    /// </summary>
    private (Holder Template, Peer ChildPeer, SceneObject Outside, Peer OutsidePeer) BuildTemplate()
    {
        var outside = new SceneObject("Outside");
        var outsidePeer = outside.AddComponent<Peer>();
        var root = new SceneObject("item_apple");
        var child = new SceneObject("Leaf", root.Transform);
        var peer = child.AddComponent<Peer>();
        var holder = root.AddComponent<Holder>();
        holder.Child = child;
        holder.BaseChild = child;
        holder.ChildTransform = child.Transform;
        holder.ChildPeer = peer;
        holder.Self = holder;
        holder.Outside = outside;
        holder.OutsidePeer = outsidePeer;
        holder.Record = new SharedRecord("apple");
        holder.Number = 7;
        holder.Text = "seven";
        holder.Offset = new Vector3(1f, 2f, 3f);
        holder.Objects = [root, child, outside];
        holder.Transforms = [child.Transform, outside.Transform];
        holder.SameListAgain = holder.Transforms;
        holder.Cuts = [new Cut { Target = child, Duration = 0.5f }, new Cut { Target = outside, Duration = 1f }];
        holder.Single = new Cut { Target = root, Duration = 2f };
        holder.Numbers = [1f, 2f];
        holder.Counts = [3, 4];
        // Two listeners on one event: on the copy the first must move to the copied peer, while
        // the second stays with the outside one.
        holder.Clicked.AddListener(peer.Click);
        holder.Clicked.AddListener(outsidePeer.Click);
        holder.Valued.AddListener(peer.Take);
        holder.Handler = peer.Click;
        holder.Handler += outsidePeer.Click;
        holder.Running = holder.StartRoutine(Forever());
        // Makes the template's list differ from a freshly initialized one, so copying it by
        // mistake would show.
        holder.Scratch.Add("used");
        return (holder, peer, outside, outsidePeer);
    }

    private static Holder CopyOf(Holder template) => SceneObject.Instantiate(template.SceneObject).GetComponent<Holder>()!;

    /// <summary>
    /// Only the root gets the suffix, added straight after the name, so an empty name gives just
    /// "(Clone)". The child keeps its name, and the template's own is unchanged.
    /// </summary>
    [Theory]
    [InlineData("item_apple", "item_apple(Clone)")]
    [InlineData("char_cat (target)", "char_cat (target)(Clone)")]
    [InlineData("", "(Clone)")]
    public void TheCopyIsNamedLikeItsTemplateWithTheSuffixAndNoSpace(string name, string expected)
    {
        var template = new SceneObject(name);
        new SceneObject("Leaf", template.Transform);

        var copy = SceneObject.Instantiate(template);

        Assert.Equal(expected, copy.Name);
        Assert.Equal("Leaf", copy.Transform.GetChild(0).Name);
        Assert.Equal(name, template.Name);
    }

    [Fact]
    public void ReferencesIntoTheTreePointAtTheCopy()
    {
        var (template, _, _, _) = BuildTemplate();

        var copy = CopyOf(template);
        var copyChild = copy.Transform.GetChild(0).SceneObject;

        Assert.Same(copyChild, copy.Child);
        Assert.Same(copyChild, copy.BaseChild);
        Assert.Same(copyChild.Transform, copy.ChildTransform);
        Assert.Same(copyChild.GetComponent<Peer>(), copy.ChildPeer);
        Assert.Same(copy, copy.Self);
        Assert.NotNull(template.Outside);
        // Order is kept and each element is judged by itself: the root and child are replaced by
        // their copies, while the outside object stays the same.
        Assert.Equal([copy.SceneObject, copyChild, template.Outside], copy.Objects);
        Assert.Equal([copyChild.Transform, template.Outside.Transform], copy.Transforms);
        Assert.Same(copyChild, copy.Cuts[0].Target);
        Assert.Equal(0.5f, copy.Cuts[0].Duration);
        Assert.Same(template.Outside, copy.Cuts[1].Target);
        Assert.Same(copy.SceneObject, copy.Single.Target);
        Assert.Equal(2f, copy.Single.Duration);
    }

    [Fact]
    public void ValuesAreCopiedAndOtherReferencesShared()
    {
        var (template, _, outside, outsidePeer) = BuildTemplate();

        var copy = CopyOf(template);

        Assert.Equal(7, copy.Number);
        Assert.Equal("seven", copy.Text);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Offset);
        Assert.Same(outside, copy.Outside);
        Assert.Same(outsidePeer, copy.OutsidePeer);
        Assert.Same(template.Record, copy.Record);
    }

    [Fact]
    public void ArraysAndListsAreCopiedOnceEach()
    {
        var (template, _, _, _) = BuildTemplate();

        var copy = CopyOf(template);
        // Changing the copy first exposes shared storage: the template must still read [1, 2] and
        // [3, 4] afterwards.
        copy.Numbers[0] = 100f;
        copy.Counts.Add(5);

        Assert.NotSame(template.Objects, copy.Objects);
        Assert.NotSame(template.Cuts, copy.Cuts);
        Assert.Equal([1f, 2f], template.Numbers);
        Assert.Equal([3, 4], template.Counts);
        Assert.Same(copy.Transforms, copy.SameListAgain);
        Assert.Same(template.Transforms, template.SameListAgain);
    }

    [Fact]
    public void EventsAndDelegatesFollowTheCopy()
    {
        var (template, peer, _, outsidePeer) = BuildTemplate();

        var copy = CopyOf(template);
        copy.Clicked.Invoke();
        copy.Valued.Invoke(10);
        copy.Handler!();

        Assert.NotSame(template.Clicked, copy.Clicked);
        Assert.Equal(0, peer.Clicks);
        // Clicked adds 1, Valued adds 10 and Handler adds 1, giving 12 on the copied peer. The
        // outside peer listens only to Clicked and Handler, hence 2, and the template's peer stays
        // at 0.
        Assert.Equal(1 + 10 + 1, copy.ChildPeer!.Clicks);
        Assert.Equal(2, outsidePeer.Clicks);
        // Copying must not add the clone's listeners to the template's event; invoking that event
        // next must raise only the template's peer, from 0 to 1.
        Assert.Equal(2, template.Clicked.ListenerCount);
        template.Clicked.Invoke();
        Assert.Equal(1, peer.Clicks);
        Assert.Equal(1 + 10 + 1, copy.ChildPeer.Clicks);
    }

    [Fact]
    public void RoutinesAndUncopiedFieldsStayWithTheTemplate()
    {
        var (template, _, _, _) = BuildTemplate();

        var copy = CopyOf(template);

        // A routine belongs to the component that started it, so the copy's field is null although
        // the template's is set.
        Assert.Null(copy.Running);
        Assert.True(template.Running!.IsRunning);
        Assert.Equal(["fresh"], copy.Scratch);
        Assert.Equal(["fresh", "used"], template.Scratch);
    }

    [Fact]
    public void TheCopysHooksRunAfterItsFieldsAreCopiedInHierarchyOrder()
    {
        var (template, _, _, _) = BuildTemplate();
        var root = new SceneObject("Tree");
        root.AddComponent<Tracer>();
        new SceneObject("Branch", root.Transform).AddComponent<Tracer>();
        new SceneObject("Twig", root.Transform.GetChild(0)).AddComponent<Tracer>();
        // Drops the hooks of the template tree, leaving only those caused by the two Instantiate
        // calls. Holder and Peer write no trace lines, so the expected list comes from Tree alone.
        Trace.Reset();

        var copy = CopyOf(template);
        SceneObject.Instantiate(root);

        Assert.True(copy.SawCopiedChildAtCreation);
        // Each object is created and enabled before the next one down the tree, parent first.
        Assert.Equal(
            ["0 Tree(Clone).Create", "0 Tree(Clone).Enable", "0 Branch.Create", "0 Branch.Enable", "0 Twig.Create", "0 Twig.Enable"],
            Trace.Lines);
    }

    [Fact]
    public void ActiveFlagsLayersEnabledStatesAndLocalPlacementAreCopied()
    {
        var template = new SceneObject("Template");
        template.Layer = RenderLayers.NameToLayer("MainCameraOnly");
        template.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var hidden = new SceneObject("Hidden", template.Transform);
        hidden.SetActive(false);
        hidden.Layer = RenderLayers.NameToLayer("FocusCameraOnly");
        hidden.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        hidden.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        hidden.AddComponent<Tracer>();
        var off = template.AddComponent<Tracer>();
        off.Enabled = false;
        // Clears the Create, Enable and Disable lines that the template's own component wrote
        // while being set up.
        Trace.Reset();

        var copy = SceneObject.Instantiate(template);
        var copyHidden = copy.Transform.GetChild(0);

        Assert.Equal(10, copy.Layer);
        Assert.Equal(9, copyHidden.SceneObject.Layer);
        Assert.False(copyHidden.SceneObject.ActiveSelf);
        // The copied component starts out disabled, so it gets Create but no Enable line, unlike
        // one that is disabled after being added.
        Assert.False(copy.GetComponent<Tracer>()!.Enabled);
        Assert.Equal(new Vector3(1f, 2f, 0f), copyHidden.LocalPosition);
        Assert.Equal(45f, copyHidden.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 2f, 1f), copy.Transform.LocalScale);
        // Only the disabled component's creation ran; nothing under the inactive child.
        Assert.Equal(["0 Template(Clone).Create"], Trace.Lines);
    }

    [Fact]
    public void ACopyAtTheRootKeepsTheTemplatesWorldPlacementAndOneUnderAParentItsLocalOne()
    {
        var holderOfTemplate = new SceneObject("Shelf");
        holderOfTemplate.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        holderOfTemplate.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var template = new SceneObject("Template", holderOfTemplate.Transform);
        template.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(0f, -5f, 0f);

        var atRoot = SceneObject.Instantiate(template);
        var underParent = SceneObject.Instantiate(template, parent.Transform);

        Assert.Null(atRoot.Transform.Parent);
        Assert.Same(_host.Engine.ActiveScene, atRoot.Scene);
        // The shelf's 90 degree turn about Z takes the template's local (1, 0, 0) to (0, 1, 0),
        // and its position adds (10, 0, 0), giving (10, 1, 0). The rotation involves rounding, so
        // a small distance is allowed.
        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 0f), atRoot.Transform.Position) < 1e-4f);
        Assert.Equal(90f, atRoot.Transform.LocalEulerAngles.Z, 3);
        Assert.Same(parent.Transform, underParent.Transform.Parent);
        // Under a parent the local values are taken over unchanged, so the shelf no longer counts:
        // (1, 0, 0) plus the parent's (0, -5, 0) gives (1, -5, 0).
        Assert.Equal(new Vector3(1f, 0f, 0f), underParent.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, -5f, 0f), underParent.Transform.Position);
    }

    [Fact]
    public void ACopyIntoASceneBeingBuiltWaitsForItsActivation()
    {
        var template = new SceneObject("Template");
        template.AddComponent<Tracer>();
        var next = _host.Engine.CreateScene("Next");
        Trace.Reset();

        // The target scene is not active yet, so the copy's hooks must wait, although the template
        // is itself live.
        var copy = SceneObject.Instantiate(template, next);
        Assert.Empty(Trace.Lines);
        _host.Engine.ActivateScene(next);

        Assert.Same(next, copy.Scene);
        // The template belongs to the scene being replaced, so it is torn down before the copy is
        // created. All of this happens within ActivateScene, without a step, hence frame 0.
        Assert.Equal(["0 Template.Disable", "0 Template.Destroy", "0 Template(Clone).Create", "0 Template(Clone).Enable"], Trace.Lines);
    }
}
