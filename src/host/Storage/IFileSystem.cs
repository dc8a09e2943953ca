namespace Nokuru.Host.Storage;

/// <summary>Whole-file access for the game's own files. Text is UTF-8 without a byte-order mark.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>Reads the whole file as UTF-8 text (a leading byte-order mark, if a file has one, is dropped).</summary>
    string ReadAllText(string path);

    /// <summary>
    /// Replaces the file's content. Writes a temporary file beside it, flushes it to disk, renames it over the
    /// target and flushes the folder where the system allows it, so that a crash or a power cut leaves either the old
    /// or the new content, never a torn file. On failure the
    /// temporary file is removed, the old content stays, and the exception reaches the caller.
    /// </summary>
    void WriteAllTextAtomic(string path, string text);

    /// <summary>
    /// <see cref="WriteAllTextAtomic"/> for text that is already UTF-8 (a record serialised straight to bytes).
    /// </summary>
    void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8);

    /// <summary>Renames a file, replacing any file at <paramref name="to"/> (used to set a damaged file aside).</summary>
    void Move(string from, string to);

    /// <summary>Makes the folder and its parents if they are missing.</summary>
    void CreateDirectory(string path);
}
