namespace Jigsaw.Engine.Services.Native;

/// <summary>Tries file dialogs in order: the first one this desktop offers is opened, and when it cannot be
/// shown after all, the next one is tried; null comes back only when none could.</summary>
public sealed class FileChooserChain : IFileChooser
{
    private readonly IFileChooser[] _choosers;

    public FileChooserChain(params IFileChooser[] choosers)
    {
        _choosers = choosers;
    }

    public bool TryOpen(FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen) => TryFrom(0, request, onChosen);

    private bool TryFrom(int first, FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen)
    {
        for (int i = first; i < _choosers.Length; i++)
        {
            int next = i + 1;
            if (_choosers[i].TryOpen(request, files =>
                {
                    if (files != null || !TryFrom(next, request, onChosen))
                        onChosen(files);
                }))
                return true;
        }
        return false;
    }
}
