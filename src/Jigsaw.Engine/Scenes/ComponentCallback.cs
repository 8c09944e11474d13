namespace Jigsaw.Engine.Scenes;

/// <summary>The callbacks of <see cref="Component"/>, so one guarded call site can run any of them.</summary>
internal enum ComponentCallback : byte
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    Focus,
    Pause,
    Quit,
}
