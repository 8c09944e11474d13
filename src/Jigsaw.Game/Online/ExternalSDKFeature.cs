using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Online;

/// <summary>A start-up feature that instantiates one template when initialised.</summary>
public sealed class ExternalSDKFeature : IFeature
{
    private Action? _init;

    /// <summary>The scene object of the feature; nothing sets it, so no feature reports itself active.</summary>
    public GameObject? SdKStorage { get; set; }

    public bool IsActive => SdKStorage is { } storage && storage;

    public void InitDelegate(Action init) => _init = init;

    public void Init() => _init?.Invoke();
}
