namespace Jigsaw.Engine.Services.Native;

/// <summary>The desktop's own file dialog.</summary>
public interface IFileChooser
{
    /// <summary>Opens the dialog; false when this desktop offers none (the game then shows its own). When true,
    /// <paramref name="onChosen"/> runs later on the main loop with the files chosen (empty when cancelled), or
    /// with null when the dialog could not be shown after all.</summary>
    bool TryOpen(FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen);
}
