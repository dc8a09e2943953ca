namespace Nokuru.Host.Platform;

/// <summary>The app's private files folder, where the progress file lives.</summary>
public interface IPrivateFilesFolder
{
    /// <summary>The canonical absolute path of the folder, created if missing. Asked anew on each use.</summary>
    string GetCanonicalPath();
}
