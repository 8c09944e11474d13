using System.Globalization;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>The identity of one picture's files: its set, its slot and the number of its image file.</summary>
public class PictureFile
{
    /// <summary>The server's per-set folder of pictures prepared for this platform.</summary>
    public const string DefaultAndroidFolder = "6_default_android";

    [XmlElement("Index")]
    public int IndexInPictureSet;

    [XmlElement("Package")]
    public string PictureSetAlias = "";

    /// <summary>The number of the image file; the file name uses this number plus one.</summary>
    [XmlElement("Image")]
    public int ImageFileIndex;

    public PictureFile()
    {
    }

    public PictureFile(string alias, int index, int image)
    {
        PictureSetAlias = alias;
        IndexInPictureSet = index;
        ImageFileIndex = image;
    }

    public string PictureName => PictureSetAlias + "_" + (ImageFileIndex + 1).ToString(CultureInfo.InvariantCulture);

    public string Filename => PictureName + ".jpg";

    /// <summary>The local image file.</summary>
    public string TexturePath => CataloguePaths.Local(URLManager.PicturesRoot, PictureSetAlias, Filename);

    public string SpritePath => TexturePath;

    /// <summary>The local cover file.</summary>
    public string CoverPath => CataloguePaths.Local(URLManager.PicturesRoot, PictureSetAlias, "Covers", Filename);

    public virtual string ExternalCoverPath => CataloguePaths.Join(ServerFolder, ServerSubFolder, "Covers", Filename);

    public virtual string ExternalTexturePath => CataloguePaths.Join(ServerFolder, ServerSubFolder, Filename);

    /// <summary>Whether the server listing shows a folder of this name inside the set's folder.</summary>
    public bool DirectoryExists(string folder)
    {
        if (string.IsNullOrEmpty(folder))
            return false;
        var root = Content.Current;
        return root != null
            && root.PackagesDirectoriesContent.TryGetValue(PictureSetAlias, out var setFolder)
            && setFolder.ContentStoreDictionary.ContainsKey(folder);
    }

    private string ServerFolder => CataloguePaths.Server(Location.Server, "content", "pictures", PictureSetAlias);

    private string ServerSubFolder => DirectoryExists(DefaultAndroidFolder) ? DefaultAndroidFolder : "";
}
