/*
 * Selects which hook RunHook runs on a component.
 */
namespace Nokuru.Host.Scene;

internal enum ComponentHook
{
    /// <summary>
    /// Runs once, before any Enable.
    /// </summary>
    Create,
    Enable,
    Disable,
    Start,
    Update,
    LateUpdate,
    AfterRender,
    Destroy,
}
