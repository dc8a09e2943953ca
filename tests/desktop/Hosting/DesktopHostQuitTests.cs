/*
 * Checks that a change survives a failed save. The test blocks the save, confirms that SaveState
 * reports the failure, clears the way and then disposes the host, whose closing save must write
 * the change.
 */
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Progress;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Desktop.Hosting;

public sealed class DesktopHostQuitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-quit-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_change_whose_save_failed_reaches_the_disk_when_the_host_closes()
    {
        // --verbose is needed for the last check, because an info line reaches the console just in
        // that mode.
        var host = new DesktopHost(DesktopOptions.Parse(["--data-dir", _folder, "--verbose"]).Options!,
            new DesktopDevices(new SteppedClock(), _ => new ScriptedInput(), (_, c) => new NullAudioDevice(c)),
            console: _console);
        var saveFile = Path.Combine(host.DataFolder!, "userData.json");
        // A folder where the save's temporary file goes makes every save fail, as a full disk would.
        var blocker = Directory.CreateDirectory(saveFile + ".tmp");
        try
        {
            UserData.instance.putItemN = 6;
            UserData.instance.save();
            Assert.True(SaveState.instance.isFailed);
        }
        finally
        {
            // The blocker must go before Dispose, or the closing save would fail too. The finally
            // block closes the host even when the assertion fails.
            blocker.Delete();
            host.Dispose();
        }

        Assert.Contains("\"putItemN\":6", File.ReadAllText(saveFile));
        Assert.Contains("UserData: the save before quitting worked; no change is lost.", _console.Infos);
    }
}
