/*
 * Renders sound effects and then tracks from a data folder to WAV files, printing a line of
 * measurements for each. The arguments choose the folders and the names; without a data folder,
 * FindAudioFolder searches upwards from the current one. Report writes and measures each clip. The
 * exit code is 2 for bad arguments or no folder found, and 1 when the library rejects a recipe.
 */
using System.Diagnostics;
using System.Globalization;
using Nokuru.Host.Audio;

// Renders the game's sounds to WAV files for listening, with their length, peak and loudness.
//   dotnet run --project tools/sound -- [--data data/audio] [--out /tmp/nokuru-sound] [name ...]

string? data = null;
string output = Path.Combine(Path.GetTempPath(), "nokuru-sound");
// Empty means everything is rendered; a name that matches no effect or track is passed over
// without a message.
var only = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a value after the option, so a trailing --data falls through to the
        // unknown option error.
        case "--data" when i + 1 < args.Length:
            data = args[++i];
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--help" or "-h":
            Console.WriteLine("usage: Nokuru.SoundPreview [--data AUDIO_FOLDER] [--out FOLDER] [name ...]");
            return 0;
        default:
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"unknown option '{args[i]}' (try --help)");
                return 2;
            }
            only.Add(args[i]);
            break;
    }
}

data ??= FindAudioFolder();
if (data is null)
{
    Console.Error.WriteLine("cannot find data/audio above the current folder; pass --data");
    return 2;
}

SoundLibrary library;
try
{
    library = SoundLibrary.LoadFolder(data);
}
catch (SoundRecipeException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

Directory.CreateDirectory(output);
Console.WriteLine($"{"sound",-20} {"length s",9} {"peak dBFS",10} {"rms dBFS",9} {"render ms",10}");
var all = Stopwatch.StartNew();
var effectsTime = TimeSpan.Zero;
foreach (string name in library.EffectNames.Where(n => only.Count == 0 || only.Contains(n)))
{
    var watch = Stopwatch.StartNew();
    var clip = library.RenderEffect(name);
    // Adds up rendering alone, since the clock is read before Report writes the file; the overall
    // total includes the writing.
    effectsTime += watch.Elapsed;
    Report(clip, watch.Elapsed);
}
foreach (string name in library.TrackNames.Where(n => only.Count == 0 || only.Contains(n)))
{
    var watch = Stopwatch.StartNew();
    var clip = library.RenderTrack(name);
    Report(clip, watch.Elapsed);
}
Console.WriteLine($"effects rendered in {effectsTime.TotalMilliseconds:0} ms; all in {all.Elapsed.TotalMilliseconds:0} ms; files in {output}");
return 0;

void Report(AudioClip clip, TimeSpan elapsed)
{
    WaveFileWriter.Write(Path.Combine(output, clip.Name + ".wav"), clip);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{clip.Name,-20} {clip.Length,9:0.000} {Db(clip.PeakLevel()),10:0.0} {Db(clip.RmsLevel()),9:0.0} {elapsed.TotalMilliseconds,10:0.0}"));
}

// Full scale, 1, gives 0 dB and 0.5 about -6.0; silence gives negative infinity.
static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

static string? FindAudioFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        string candidate = Path.Combine(dir.FullName, "data", "audio");
        // A data/audio folder counts only if it holds the effects file, so the search climbs past
        // others up to the root.
        if (File.Exists(Path.Combine(candidate, SoundLibrary.EffectsFileName)))
            return candidate;
    }
    return null;
}
