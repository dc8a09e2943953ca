namespace Nokuru.Host.Platform;

/// <summary>The app's private files folder, where the progress file lives.</summary>
public interface IPrivateFilesFolder
{
    /// <summary>The folder's canonical absolute path; the folder is there when this returns (made if missing).</summary>
    string GetCanonicalPath();
}
