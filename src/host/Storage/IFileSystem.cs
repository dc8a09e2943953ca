namespace Nokuru.Host.Storage;

/// <summary>Whole-file access for the game's own files. Text is UTF-8 without a byte-order mark.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>Reads the whole file as UTF-8 text.</summary>
    string ReadAllText(string path);

    /// <summary>
    /// Replaces the file's content. Writes a temporary file beside it, flushes it to disk and renames it over the
    /// target, so that a crash leaves either the old or the new content, never a torn file.
    /// </summary>
    void WriteAllTextAtomic(string path, string text);

    /// <summary>Renames a file (used to set a damaged file aside).</summary>
    void Move(string from, string to);
}
