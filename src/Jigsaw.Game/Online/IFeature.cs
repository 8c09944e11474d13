namespace Jigsaw.Game.Online;

/// <summary>A start-up feature: initialised once by the feature manager.</summary>
public interface IFeature
{
    void Init();

    bool IsActive { get; }
}
