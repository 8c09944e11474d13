namespace Jigsaw.Engine.Services.Native;

/// <summary>What a file chooser offers: its title, the folder it opens in, the file name endings it lists
/// (without dots, compared ignoring case; none = every file) under one filter name, and whether several
/// files may be chosen.</summary>
public sealed record FileChooserRequest(string Title, string StartFolder, IReadOnlyList<string> Extensions, string FilterName, bool Multiple)
{
    public bool Accepts(string path)
    {
        if (Extensions.Count == 0)
            return true;
        string ext = Path.GetExtension(path).TrimStart('.');
        return Extensions.Any(e => e.Equals(ext, StringComparison.OrdinalIgnoreCase));
    }
}
