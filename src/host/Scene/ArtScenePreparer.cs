using Nokuru.Host.Rendering;

namespace Nokuru.Host.Scene;

/// <summary>
/// Prepares a scene's art through the backend: <c>prepare</c> is asked once for each distinct <see cref="ArtTexture"/>
/// of the scene (see <see cref="SceneArt.CollectTextures"/>) and hands back the work it started on worker threads
/// (the desktop's raster cache rasterises there). Progress is the share of that work which has finished. A texture whose
/// work fails counts as finished (the backend draws it later, or its missing-art sign); the failure is logged once.
/// </summary>
public sealed class ArtScenePreparer : IScenePreparer
{
    private readonly Func<ArtTexture, Task> _prepare;

    /// <summary><paramref name="prepare"/> is called on the main thread and must not do the heavy work there itself.</summary>
    public ArtScenePreparer(Func<ArtTexture, Task> prepare)
    {
        _prepare = prepare ?? throw new ArgumentNullException(nameof(prepare));
    }

    public IScenePreparation Begin(Scene scene)
    {
        var textures = SceneArt.CollectTextures(scene);
        var work = new Task[textures.Count];
        for (int i = 0; i < work.Length; i++)
        {
            try
            {
                work[i] = _prepare(textures[i]) ?? Task.CompletedTask;
            }
            catch (Exception ex)
            {
                work[i] = Task.FromException(ex);
            }
        }
        return new Preparation(scene.Engine, textures, work);
    }

    private sealed class Preparation(Engine engine, IReadOnlyList<ArtTexture> textures, Task[] work) : IScenePreparation
    {
        private readonly bool[] _counted = new bool[work.Length];
        private int _finished;

        public float Progress
        {
            get
            {
                if (_finished < work.Length) Count();
                return work.Length == 0 ? 1f : _finished / (float)work.Length;
            }
        }

        private void Count()
        {
            for (int i = 0; i < work.Length; i++)
            {
                if (_counted[i] || !work[i].IsCompleted) continue;
                _counted[i] = true;
                _finished++;
                if (work[i].IsFaulted)
                {
                    engine.Services.Log.Error(
                        $"Preparing the art \"{textures[i].ArtPath}\" failed: {work[i].Exception!.GetBaseException()}");
                }
            }
        }
    }
}
