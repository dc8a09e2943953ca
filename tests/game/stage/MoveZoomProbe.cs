/*
 * Opens the inherited state and moves of MoveZoomBehaviour to tests: the properties read its
 * fields and the methods pass their arguments on to its moves. No logic or state is added here, so
 * a value read through the probe is the behaviour's own at that moment.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Game.Stage;

/// <summary>Pan and zoom with its state in view and its moves callable.</summary>
internal sealed class MoveZoomProbe : MoveZoomBehaviour
{
    public bool isTouched => _isTouched;
    public float spreadD => _spreadD;
    public float spreadWorldD => _spreadWorldD;
    public bool isSpreadUpdated => _isSpreadUpdated;
    public float minScale => _minScale;
    public Vector3 touchWorldPos => _touchWorldPos;
    public Vector2 touchWorldVec => _touchWorldVec;
    public Rect viewport => _viewportRect;

    public void start(float width, float height, Rect viewport) => startProc(width, height, viewport);
    public void zoom(float scale, Vector3 worldPos) => zoomStage(scale, worldPos);
    public void fit() => fitInFrame();
    public void move(Vector2 localPos) => moveStage(localPos);
    public void drag(Vector2 worldVec) => dragStage(worldVec);
}
