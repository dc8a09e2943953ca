using Nokuru.Host;

namespace Nokuru.Game.Progress;

public static class ApplicationUtils
{
    /// <summary>The canonical absolute path of the app's private files folder; asked anew on each use.</summary>
    public static string secureDataPath => Engine.Running.Services.Platform.PrivateFiles.GetCanonicalPath();
}
