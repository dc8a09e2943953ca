namespace Nokuru.Host.Scene;

/// <summary>The project's render layers, by number (0 to 31) and name. Cameras pick what they draw by layer.</summary>
public static class RenderLayers
{
    public const int Count = 32;

    private static readonly string[] s_names = BuildNames();

    /// <summary>The layer of that name, or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < s_names.Length; i++)
            if (s_names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for a number without one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? s_names[layer] : "";

    private static string[] BuildNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Bg";
        names[9] = "FocusCameraOnly";
        names[10] = "MainCameraOnly";
        return names;
    }
}
