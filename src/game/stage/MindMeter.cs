using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// The mood gauge. The stage controller sets <see cref="value"/> (kept within 0 to 1); the shown reading eases
/// toward it, swinging the needle between its two poses and putting the gauge's controller in one of nine states,
/// through its int parameter "jumpState" (1 for the lowest ninth of the range, 9 for the highest).
/// Lifecycle: a plain <see cref="Component"/>. Its creation hook takes the reading, builds the needle's two rotations
/// and finds the animation controller on the same object; its per-frame update eases and poses the needle.
/// </summary>
public class MindMeter : Component
{
    private static readonly int _Param_jumpState_ = NameHash.Of("jumpState");
    private const int _animN = 9;

    /// <summary>The needle (scene data).</summary>
    public Transform? needleT;

    /// <summary>The reading the gauge moves to.</summary>
    public float value = 0.618f;

    private float _showValue;

    /// <summary>Easing rate per second (scene data).</summary>
    public float _speed = 2.382f;

    /// <summary>Needle local positions at readings 0 and 1 (scene data).</summary>
    public Vector3 fromPos;
    public Vector3 toPos;

    /// <summary>Needle turn about z, degrees, at readings 0 and 1 (scene data).</summary>
    public float _fromZrot = 46.5f;
    public float _toZrot = -38f;

    private Quaternion _fromQ = Quaternion.Identity;
    private Quaternion _toQ = Quaternion.Identity;
    private AnimationController? _animator;

    /// <summary>The reading shown now.</summary>
    public float showValue => _showValue;

    protected override void OnCreate()
    {
        _showValue = value;
        _fromQ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _fromZrot * (MathF.PI / 180f));
        _toQ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _toZrot * (MathF.PI / 180f));
        _animator = GetComponent<AnimationController>();
    }

    protected override void OnUpdate()
    {
        float t = MathF.Min(1f, _speed * Engine.Running.Clock.DeltaTime);
        _showValue += (value - _showValue) * t;
        float at = Math.Clamp(_showValue, 0f, 1f);
        if (needleT != null)
        {
            needleT.LocalRotation = Quaternion.Slerp(_fromQ, _toQ, at);
            needleT.LocalPosition = slerp(fromPos, toPos, at);
        }
        _animator?.SetInteger(_Param_jumpState_, Math.Min(_animN, Math.Max(1, (int)MathF.Floor(_showValue * _animN) + 1)));
    }

    /// <summary>Turns the direction by angle and moves the length linearly; a zero end leaves a straight line.</summary>
    private static Vector3 slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length();
        float lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(da, db), -1f, 1f));
        if (angle < 1e-5f) return Vector3.Lerp(a, b, t);
        var axis = Vector3.Cross(da, db);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions: any axis across them will do; prefer turning in the picture's plane.
            axis = Vector3.Cross(da, Vector3.UnitZ);
            if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(da, Vector3.UnitX);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(da, turn) * (la + (lb - la) * t);
    }
}
