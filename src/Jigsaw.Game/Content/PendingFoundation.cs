// TEMPORARY until the foundation branch lands: removed at the merge.
namespace Jigsaw.Game.Foundation
{
    public static class FileUtils
    {
        /// <summary>
        /// Joins with forward slashes, skipping empty parts and adding no second slash. A part that
        /// starts with a slash discards what came before it: "a", "/b", "c" gives "/b/c".
        /// </summary>
        public static string CombinePath(string first, params string[] parts)
        {
            string path = first;
            foreach (string part in parts)
            {
                if (part.Length == 0) continue;
                if (part.StartsWith('/')) { path = part; continue; }
                path = path.EndsWith('/') ? path + part : path + "/" + part;
            }
            return path;
        }
    }
}

namespace Jigsaw.Game.Content
{
    public static class Location
    {
        public static string Server => "https://content.example/prod/";
        public static string Local => GameRuntime.Context.Paths.DataPath;
    }

    public static class URLManager
    {
        public static string PicturesRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Packages");
        /// <summary>
        /// Same folder as PicturesRoot, so a set's zip lies beside the folder that holds its
        /// pictures.
        /// </summary>
        public static string ArchivesRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Packages");
        public static string BackgroundsRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Backgrounds");
        /// <summary>
        /// The path must not begin with a slash: CombinePath would restart there and drop the
        /// server address.
        /// </summary>
        public static string AddPrefix(string path) => Foundation.FileUtils.CombinePath(Location.Server, path);
    }
}

