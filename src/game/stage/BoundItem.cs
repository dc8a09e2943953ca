using System.Numerics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Makes its object hop on the spot: up at 0.6 local units a frame, pulled down by gravity and slowed by the air,
/// bouncing off its rest height with 78.6 % of its speed, until the sixth contact puts it back at rest.
/// Lifecycle: a plain <see cref="Component"/>; each frame its update moves the bounce on, or calls
/// <see cref="UpdateWithMotion"/> while it is not bouncing.
/// </summary>
public class BoundItem : Component
{
    private const float _initV = 0.6f;
    private const float _gravity = -0.067f;
    private const float _airResistanceK = 0.97f;
    private const float _reflectionK = 0.786f;
    private const int _boundMaxN = 6;

    private Vector3 _initPos;
    private float _vy;
    private int _boundN = -1;

    /// <summary>Whether a bounce is running.</summary>
    public bool isBounding => _boundN >= 0;

    /// <summary>Starts a bounce from where the object stands; ignored while one runs.</summary>
    public void bound()
    {
        if (_boundN >= 0) return;
        _initPos = Transform.LocalPosition;
        _vy = _initV;
        _boundN = 0;
    }

    /// <summary>Ends a running bounce, putting the object back at its rest position.</summary>
    public void cancel()
    {
        if (_boundN < 0) return;
        Transform.LocalPosition = _initPos;
        _boundN = -1;
    }

    protected override void OnUpdate()
    {
        if (_boundN < 0)
        {
            UpdateWithMotion();
            return;
        }
        var p = Transform.LocalPosition;
        float y = p.Y + _vy;
        if (y < _initPos.Y)
        {
            _vy *= -_reflectionK;
            _boundN++;
            if (_boundN >= _boundMaxN)
            {
                cancel();
                return;
            }
            // The overshoot below the rest height comes back up, shortened like the speed.
            y = _initPos.Y + _reflectionK * (_initPos.Y - y);
        }
        _vy = (_vy + _gravity) * _airResistanceK;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Each frame while not bouncing; subclasses add their own motion here.</summary>
    protected virtual void UpdateWithMotion()
    {
    }
}
