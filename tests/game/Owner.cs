using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game;

/// <summary>A component that does nothing itself: it owns the routines and loads a test starts.</summary>
internal sealed class Owner : Component
{
    public static Owner Make(string name = "Owner") => new SceneObject(name).AddComponent<Owner>();
}
