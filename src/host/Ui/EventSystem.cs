using System.Numerics;
using Nokuru.Host.Input;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// The UI's pointer handling, one per engine (<see cref="Engine.EventSystem"/>). It runs first in each frame's update
/// step, before any <c>OnUpdate</c>: it brings every active canvas and rectangle up to date, finds the hit-testable
/// elements, finds what lies under the mouse and under each finger of this frame's input, and turns presses and
/// releases into button clicks. So the pointer-over-UI answers and the clicks hold for the whole frame, whatever the
/// frame then changes.
/// <para>
/// Hit-testable: a live <see cref="UiGraphic"/> with <see cref="UiGraphic.RaycastTarget"/> set, under a live canvas
/// that is drawn (a camera canvas's camera is live and draws to the screen), with no disabled UI group and no group
/// that lets raycasts through on or above it. The element under a pointer is the topmost hit one: overlay canvases
/// over camera canvases, a camera drawn later over one drawn earlier, and within one pass the one drawn last (sorting
/// layer, order, nearer depth, later in the hierarchy). The test goes through the element's own transform (the
/// pointer's ray is brought into its local space), so turned and scaled elements hit where they are drawn.
/// </para>
/// The mouse and every finger are handled alike and apart; steady frames allocate nothing.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine _engine;
    private readonly List<Candidate> _candidates = new(128);
    private readonly List<UiButton> _buttons = new(32);
    private readonly List<FingerHit> _fingers = new(10);
    private readonly List<FingerPress> _presses = new(10);
    private int _mouseHit = -1;
    private UiButton? _mousePress;
    private UiButton? _mouseOver;

    internal EventSystem(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>Whether a hit-testable element lay under the mouse at the start of this frame.</summary>
    public bool IsPointerOverUi() => _mouseHit >= 0;

    /// <summary>Whether a hit-testable element lay under that finger, among this frame's touches; false for a finger not in them.</summary>
    public bool IsPointerOverUi(int fingerId)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].FingerId == fingerId) return _fingers[i].Hit >= 0;
        return false;
    }

    /// <summary>
    /// Whether a hit-testable element lies at that screen point (pixels, y up), among the UI as this frame's pointer
    /// step found it: whether a pointer there would reach the UI rather than what lies behind it.
    /// </summary>
    public bool IsUiAt(Vector2 screen) => Pick(screen) >= 0;

    /// <summary>The topmost hit-testable element under the mouse at the start of this frame, or null.</summary>
    public UiGraphic? MouseTarget => _mouseHit >= 0 ? _candidates[_mouseHit].Graphic : null;

    /// <summary>The topmost hit-testable element under that finger at the start of this frame, or null.</summary>
    public UiGraphic? FingerTarget(int fingerId)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].FingerId == fingerId) return _fingers[i].Hit >= 0 ? _candidates[_fingers[i].Hit].Graphic : null;
        return null;
    }

    /// <summary>
    /// The button a press at <paramref name="screen"/> would reach, as this frame's pointer step saw the UI (what lies
    /// on top there, and whether it takes presses), or null. For drivers that look for what can be clicked.
    /// </summary>
    public UiButton? ButtonAt(Vector2 screen) => HandlerAt(Pick(screen));

    /// <summary>The frame's pointer step (the engine calls it first in step 2).</summary>
    internal void Process()
    {
        CollectCandidates();
        var input = _engine.Input;

        _mouseHit = Pick(input.MousePosition);
        _fingers.Clear();
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            _fingers.Add(new FingerHit(touch.FingerId, Pick(touch.Position)));
        }

        HandleMouse(input);
        HandleFingers(input);
        UpdateLooks();
    }

    private void HandleMouse(InputState input)
    {
        var over = HandlerAt(_mouseHit);
        _mouseOver = over;
        if (input.MousePressed) _mousePress = over;
        if (input.MouseReleased)
        {
            var pressed = _mousePress;
            _mousePress = null;
            if (pressed != null && pressed == over && pressed.IsInteractable()) pressed.Click();
        }
        else if (!input.MouseHeld)
        {
            // The button went up unseen (a lost release): the press is gone.
            _mousePress = null;
        }
    }

    private void HandleFingers(InputState input)
    {
        for (int i = 0; i < _presses.Count; i++)
        {
            var press = _presses[i];
            press.Seen = false;
            _presses[i] = press;
        }

        for (int i = 0; i < _fingers.Count; i++)
        {
            var touch = input.GetTouch(i);
            var over = HandlerAt(_fingers[i].Hit);
            int index = PressIndex(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (index >= 0) _presses[index] = new FingerPress(touch.FingerId, over, over, true);
                    else _presses.Add(new FingerPress(touch.FingerId, over, over, true));
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (index >= 0) _presses[index] = _presses[index] with { Over = over, Seen = true };
                    break;
                case TouchPhase.Ended:
                    if (index < 0) break;
                    var pressed = _presses[index].Button;
                    _presses.RemoveAt(index);
                    if (pressed != null && pressed == over && pressed.IsInteractable()) pressed.Click();
                    break;
                case TouchPhase.Canceled:
                    if (index >= 0) _presses.RemoveAt(index);
                    break;
            }
        }

        // A finger that vanished from the input without ending takes its press with it.
        for (int i = _presses.Count - 1; i >= 0; i--)
            if (!_presses[i].Seen) _presses.RemoveAt(i);
    }

    private void UpdateLooks()
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            bool pressed = _mousePress == button && _mouseOver == button && _engine.Input.MouseHeld;
            for (int k = 0; !pressed && k < _presses.Count; k++)
                pressed = _presses[k].Button == button && _presses[k].Over == button;
            button.UpdateLook(pressed);
        }
    }

    private int PressIndex(int fingerId)
    {
        for (int i = 0; i < _presses.Count; i++)
            if (_presses[i].FingerId == fingerId) return i;
        return -1;
    }

    // The button that a press on this element goes to: on its object or the nearest enabled one above.
    private UiButton? HandlerAt(int hit)
    {
        if (hit < 0) return null;
        var candidate = _candidates[hit];
        if (!candidate.Interactable) return null;
        for (var t = candidate.Graphic.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject._components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiButton button && button.IsActiveAndEnabled) return button;
        }
        return null;
    }

    private int Pick(Vector2 screen)
    {
        int best = -1;
        Canvas? rayCanvas = null;
        Vector3 origin = default, direction = default;
        bool hasRay = false;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var candidate = _candidates[i];
            if (candidate.Canvas != rayCanvas)
            {
                rayCanvas = candidate.Canvas;
                hasRay = TryRay(rayCanvas, screen, out origin, out direction);
            }
            if (!hasRay || !Hits(candidate.Graphic, origin, direction)) continue;
            if (best < 0 || IsAbove(candidate, _candidates[best])) best = i;
        }
        return best;
    }

    // The pointer's ray in the canvas's world space: the screen itself for the overlay, else the camera's view ray.
    private static bool TryRay(Canvas canvas, Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        if (canvas.IsScreenOverlay)
        {
            origin = new Vector3(screen, 0f);
            direction = Vector3.UnitZ;
            return true;
        }
        var camera = canvas.EventCamera;
        if (camera == null || !camera.IsActiveAndEnabled || camera.TargetTexture != null)
        {
            origin = direction = default;
            return false;
        }
        origin = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        direction = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        return true;
    }

    private static bool Hits(UiGraphic graphic, Vector3 origin, Vector3 direction)
    {
        var rect = graphic.UiRect;
        if (rect == null) return false;
        var toLocal = graphic.Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        // Seen edge-on (or a scale of 0 made the matrix NaN): nothing to hit.
        if (!(MathF.Abs(d.Z) > 1e-12f)) return false;
        var p = o - d * (o.Z / d.Z);
        var r = rect.CurrentRect;
        return p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
    }

    private static bool IsAbove(in Candidate a, in Candidate b)
    {
        if (a.PassRank != b.PassRank) return a.PassRank > b.PassRank;
        if (a.PassTie != b.PassTie) return a.PassTie > b.PassTie;
        if (a.Layer != b.Layer) return a.Layer > b.Layer;
        if (a.Order != b.Order) return a.Order > b.Order;
        if (a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.Hierarchy > b.Hierarchy;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        _buttons.Clear();
        int hierarchy = 0;
        var roots = _engine.ActiveScene._roots;
        var context = new Context { Interactable = true, Blocks = true };
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], context, null, ref hierarchy);
    }

    private void Visit(SceneObject obj, Context context, UiRect? parentRect, ref int hierarchy)
    {
        if (!obj.IsLive) return;
        var components = obj._components;

        // Canvases and groups first: they rule the elements on their own object too.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !canvas._destroyed:
                    canvas.Refresh();
                    context.Canvas = canvas.IsShown ? canvas : null;
                    if (context.Canvas != null) SetPass(ref context, canvas);
                    break;
                case UiGroup group when !group._destroyed:
                    if (!group.IsActiveAndEnabled) context.Disabled = true;
                    else
                    {
                        context.Interactable &= group.Interactable;
                        context.Blocks &= group.BlocksRaycasts;
                    }
                    break;
            }
        }

        UiRect? ownRect = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect rect when !rect._destroyed:
                    ownRect = rect;
                    rect.RefreshAfterParent(obj.Transform.Parent, parentRect);
                    break;
                case UiButton button when button.IsActiveAndEnabled:
                    button._groupInteractable = context.Interactable;
                    button._reachable = context.Canvas != null && !context.Disabled && context.Blocks;
                    button._seenFrame = _engine.FrameCount;
                    _buttons.Add(button);
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic graphic || !graphic.IsActiveAndEnabled) continue;
            int index = hierarchy++;
            if (!graphic.RaycastTarget || context.Canvas == null || context.Disabled || !context.Blocks) continue;
            _candidates.Add(new Candidate
            {
                Graphic = graphic,
                Canvas = context.Canvas,
                Interactable = context.Interactable,
                PassRank = context.PassRank,
                PassTie = context.PassTie,
                Layer = context.Layer,
                Order = context.Order,
                Depth = context.Depth,
                Hierarchy = index,
            });
        }

        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, context, ownRect, ref hierarchy);
    }

    private void SetPass(ref Context context, Canvas canvas)
    {
        context.Layer = canvas.SortingLayerId;
        context.Order = canvas.SortingOrder;
        context.Depth = canvas.SortDepth;
        var camera = canvas.IsScreenOverlay ? null : canvas.EventCamera;
        if (camera == null)
        {
            context.PassRank = float.PositiveInfinity;
            context.PassTie = int.MaxValue;
            return;
        }
        // Screen cameras draw in increasing depth, ties in the order they came to life.
        context.PassRank = camera.Depth;
        context.PassTie = _engine._cameras.IndexOf(camera);
    }

    private struct Context
    {
        public Canvas? Canvas;
        public bool Interactable;
        public bool Blocks;
        public bool Disabled;
        public float PassRank;
        public int PassTie;
        public int Layer;
        public int Order;
        public float Depth;
    }

    private struct Candidate
    {
        public UiGraphic Graphic;
        public Canvas Canvas;
        public bool Interactable;
        public float PassRank;
        public int PassTie;
        public int Layer;
        public int Order;
        public float Depth;
        public int Hierarchy;
    }

    private readonly record struct FingerHit(int FingerId, int Hit);

    private record struct FingerPress(int FingerId, UiButton? Button, UiButton? Over, bool Seen);
}
