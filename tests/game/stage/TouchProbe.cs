using System.Numerics;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The touch tracking with its results in view.</summary>
internal sealed class TouchProbe : TouchBehaviour
{
    public bool isTouched => _isTouched;
    public Vector2 touchPos => _touchPos;
    public Vector2 spreadPos => _spreadPos;

    public float spreadD
    {
        get => _spreadD;
        set => _spreadD = value;
    }
}
