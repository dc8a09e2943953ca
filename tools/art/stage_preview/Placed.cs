using System.Text.Json;
using SkiaSharp;

namespace Nokuru.Tools.StagePreview;

/// <summary>One item or guest of the record: its art and its spot (world units, picture centred, y up).</summary>
sealed class Placed
{
    public string Name = "";
    public string Art = "";
    public float X, Y, Z;
    public List<SKPoint> Collider = new();

    public static Placed Read(JsonElement e)
    {
        var p = new Placed
        {
            Name = e.GetProperty("name").GetString()!,
            Art = e.GetProperty("art").GetString()!,
            X = e.GetProperty("pos").GetProperty("x").GetSingle(),
            Y = e.GetProperty("pos").GetProperty("y").GetSingle(),
            Z = e.GetProperty("pos").TryGetProperty("z", out var z) ? z.GetSingle() : 0,
        };
        if (e.TryGetProperty("collider", out var c))
            p.Collider = c.EnumerateArray().Select(v => new SKPoint(v[0].GetSingle(), v[1].GetSingle())).ToList();
        return p;
    }
}
