using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>Removes a constant offset (a high-pass near 10 Hz), so a clip starts and rests around zero.</summary>
public struct DcBlocker
{
    private const double Pole = 0.9985;
    private double _x1;
    private double _y1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double x)
    {
        double y = x - _x1 + Pole * _y1;
        _x1 = x;
        _y1 = y;
        return y;
    }
}
