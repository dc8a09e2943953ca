using Nokuru.Host;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes;

/// <summary>
/// Composes one scene: its objects, their components, the references between them and the bindings of buttons and
/// events. It builds into a scene that is not yet running, so no hook runs until the scene is activated.
/// </summary>
public interface ISceneBuilder
{
    /// <summary>Composes the scene into <paramref name="scene"/>, a scene of <paramref name="engine"/> (its art comes from there).</summary>
    void Build(Engine engine, Scene scene);
}
