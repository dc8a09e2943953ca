using Nokuru.Host.Ui;

namespace Nokuru.Host;

public sealed partial class Engine
{
    private EventSystem? _eventSystem;

    /// <summary>The UI's pointer handling; it runs first in step 2 of every frame (see <see cref="RunFrame"/>).</summary>
    public EventSystem EventSystem => _eventSystem ??= new EventSystem(this);

    private void RunUiEvents()
    {
        try
        {
            EventSystem.Process();
        }
        catch (Exception ex)
        {
            Services.Log.Error($"The UI's pointer step failed in frame {FrameCount}: {ex}");
        }
    }
}
