using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nokuru.Host.Storage;

/// <summary>
/// Plain records to compact JSON and back: the progress file, the authored records.
/// <para>
/// Saved fields: instance fields in declaration order, base class fields first; public fields unless marked
/// <see cref="NotSavedAttribute"/>, non-public fields only when marked <see cref="SavedAttribute"/>. Properties are
/// never saved. A field may hold bool, integers, enums (as integers), float, double, string, arrays, List&lt;T&gt;,
/// <see cref="System.Numerics.Vector2"/> and <see cref="System.Numerics.Vector3"/> (as {"x":..,"y":..,"z":..}), or
/// another record (a class or struct of fields); anything else throws <see cref="NotSupportedException"/> on first use.
/// The top-level record is written as its runtime type; a nested one as its field's declared type.
/// </para>
/// <para>
/// Text: no whitespace; keys are the field names as declared; floats in the shortest form that reads back to the
/// same value, NaN and infinities (which JSON cannot hold) as 0; strings with only the escapes JSON needs; a null
/// array or list as [], a null nested record as the record its default constructor makes, a null string as "".
/// </para>
/// Safe to call from any thread. Each record type's plan is worked out once, on first use.
/// </summary>
public static class JsonRecordSerializer
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // Only keys go through the encoder (values are escaped by our own code); this keeps non-ASCII keys readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = RecordJsonWriter.MaxDepth,
    };

    // One output buffer and writer per thread, reused by every save so that writing allocates only the result.
    [ThreadStatic] private static Scratch? t_scratch;

    /// <summary>The record as compact JSON text.</summary>
    public static string ToJson(object record) => Serialize(record, static utf8 => Encoding.UTF8.GetString(utf8));

    /// <summary>The record as compact JSON text, encoded as UTF-8 without a byte-order mark.</summary>
    public static byte[] ToJsonUtf8(object record) => Serialize(record, static utf8 => utf8.ToArray());

    /// <summary>
    /// Appends the record's compact JSON, as UTF-8, to <paramref name="output"/>, so that a save can go straight to a
    /// file. If writing throws, <paramref name="output"/> may hold part of the text.
    /// </summary>
    public static void WriteJson(object record, IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(output);
        var scratch = t_scratch ??= new Scratch();
        if (scratch.Busy)
        {
            Write(record, output, null);
            return;
        }
        scratch.Busy = true;
        try
        {
            Write(record, output, scratch);
        }
        finally
        {
            scratch.Busy = false;
        }
    }

    /// <summary>
    /// Writes the values of <paramref name="json"/> over the fields of <paramref name="record"/>: a key that names no
    /// saved field is ignored, a saved field whose key is missing keeps its value, array sizes come from the text,
    /// nested records are overwritten in place (created when null), and a value of the wrong kind for its field is
    /// ignored. For a struct, pass the boxed value and read the result back from the box.
    /// </summary>
    /// <exception cref="JsonException">
    /// The text is not JSON, or its top level is not an object (the record is untouched), or a key or string in it is
    /// no valid UTF-16 (a lone surrogate escape such as "\udfff"; the record may be partly overwritten).
    /// </exception>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        using var document = JsonDocument.Parse(json, ReaderOptions);
        Overwrite(document, record);
    }

    /// <summary><see cref="FromJsonOverwrite(string, object)"/> for UTF-8 text.</summary>
    public static void FromJsonOverwrite(ReadOnlyMemory<byte> utf8Json, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var document = JsonDocument.Parse(utf8Json, ReaderOptions);
        Overwrite(document, record);
    }

    // The parser lets "\udfff" through as valid JSON; only making a string of it fails, and not as a JSON error.
    private static void Overwrite(JsonDocument document, object record)
    {
        try
        {
            RecordJsonReader.Overwrite(document.RootElement, record);
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException("The text holds a string that is no valid UTF-16: " + e.Message, e);
        }
    }

    private delegate TResult Utf8Reader<out TResult>(ReadOnlySpan<byte> utf8);

    private static TResult Serialize<TResult>(object record, Utf8Reader<TResult> read)
    {
        ArgumentNullException.ThrowIfNull(record);
        var scratch = t_scratch ??= new Scratch();
        if (scratch.Busy)
        {
            // Only reached if a record's constructor serialises while its owner is being written.
            var own = new ArrayBufferWriter<byte>();
            Write(record, own, null);
            return read(own.WrittenSpan);
        }
        scratch.Busy = true;
        try
        {
            scratch.Buffer.ResetWrittenCount();
            Write(record, scratch.Buffer, scratch);
            return read(scratch.Buffer.WrittenSpan);
        }
        finally
        {
            scratch.Buffer.ResetWrittenCount();
            scratch.Busy = false;
        }
    }

    private static void Write(object record, IBufferWriter<byte> output, Scratch? scratch)
    {
        if (scratch == null)
        {
            using var own = new Utf8JsonWriter(output, WriterOptions);
            RecordJsonWriter.Write(record, own);
            own.Flush();
            return;
        }
        var writer = scratch.Writer ??= new Utf8JsonWriter(output, WriterOptions);
        writer.Reset(output);
        try
        {
            RecordJsonWriter.Write(record, writer);
            writer.Flush();
        }
        finally
        {
            // Let go of the caller's buffer; whatever a failed write left unflushed is dropped.
            writer.Reset(scratch.Buffer);
        }
    }

    private sealed class Scratch
    {
        public readonly ArrayBufferWriter<byte> Buffer = new(4096);
        public Utf8JsonWriter? Writer;
        public bool Busy;
    }
}
