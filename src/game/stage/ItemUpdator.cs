using System.Numerics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Eases an item's uniform scale and its local position toward targets the stage code sets. The easing closes a
/// fixed share of the gap each frame, so its speed follows the frame rate.
/// Lifecycle: a plain <see cref="Component"/>; the easing runs in its per-frame update.
/// </summary>
public class ItemUpdator : Component
{
    private const float _scaleD = 0.236f;

    private float _targetScale = 1f;
    private float _scale = 1f;
    private bool _isAnimatedScale;
    private Vector3 _targetPos;
    private Vector3 _pos;
    private bool _isAnimatedPos;

    public float targetScale => _targetScale;

    /// <summary>Sets the uniform scale: at once, or eased from the current local scale x.</summary>
    public void setScale(float scale, bool isAnimation)
    {
        _targetScale = scale;
        if (isAnimation)
        {
            _scale = Transform.LocalScale.X;
            _isAnimatedScale = true;
            return;
        }
        _scale = scale;
        _isAnimatedScale = false;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Sets the local position: at once, or eased from where the item is.</summary>
    public void setPos(Vector3 pos, bool isAnimation)
    {
        _targetPos = pos;
        if (isAnimation)
        {
            _pos = Transform.LocalPosition;
            _isAnimatedPos = true;
            return;
        }
        _pos = pos;
        _isAnimatedPos = false;
        Transform.LocalPosition = pos;
    }

    /// <summary>Stops the scale easing where it is.</summary>
    public void cancelScale()
    {
        _targetScale = _scale;
        _isAnimatedScale = false;
    }

    /// <summary>Stops the position easing where it is.</summary>
    public void cancelPos()
    {
        _targetPos = _pos;
        _isAnimatedPos = false;
    }

    protected override void OnUpdate()
    {
        if (_isAnimatedScale)
        {
            if (MathF.Abs(_targetScale - _scale) < 1e-6f)
            {
                _scale = _targetScale;
                _isAnimatedScale = false;
            }
            else
            {
                _scale += (_targetScale - _scale) * _scaleD;
            }
            Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        }

        if (_isAnimatedPos)
        {
            // Depth is not compared: a target that differs only in z is reached at once.
            float dx = _targetPos.X - _pos.X;
            float dy = _targetPos.Y - _pos.Y;
            if (dx * dx + dy * dy < 1e-6f)
            {
                _pos = _targetPos;
                _isAnimatedPos = false;
            }
            else
            {
                _pos = Vector3.Lerp(_pos, _targetPos, _scaleD);
            }
            Transform.LocalPosition = _pos;
        }
    }
}
