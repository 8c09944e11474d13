/*
 * Checks where catalogue entries live on disk and on the server, and that names which would leave
 * their folder are refused. Local paths are compared against DataPath through Local, and server
 * addresses against Location.Server. The refusal comes when a path property is read, not when the
 * entry is built.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class CataloguePathTests : CatalogueTestBase
{
    private string Local(params string[] parts) => Path.Combine(new[] { DataPath }.Concat(parts).ToArray());

    [Fact]
    public void Pictures_sets_backgrounds_and_languages_follow_the_path_scheme()
    {
        NewCurrentRoot();
        // Pictures are indexed from 0 but their files are numbered from 1, so index 0 becomes
        // Animals_1.jpg.
        var picture = new Picture("Animals", 0);
        Assert.Equal(Local("Textures", "Packages", "Animals", "Animals_1.jpg"), picture.TexturePath);
        Assert.Equal(Local("Textures", "Packages", "Animals", "Covers", "Animals_1.jpg"), picture.CoverPath);
        Assert.Equal(Location.Server + "content/pictures/Animals/Covers/Animals_1.jpg", picture.ExternalCoverPath);
        Assert.Equal(Location.Server + "content/pictures/Animals/Animals_1.jpg", picture.ExternalTexturePath);
        Assert.Equal(Local("Textures", "Packages", "Animals.zip"), new PictureSet("Animals", PictureSetType.REGULAR).ArchivePath);

        // One address has no leading slash and the other has one; both must join the server
        // address with a single slash.
        var background = new Background { Name = "wood", FileName = "oak.jpg", Url = "backgrounds/wood", CoverUrl = "/elsewhere" };
        Assert.Equal(Location.Server + "backgrounds/wood/oak.jpg", background.ExternalBackgroundPath);
        Assert.Equal(Location.Server + "elsewhere/oak.jpg", background.ExternalCoverPath);
        Assert.Equal(Local("Textures", "Backgrounds", "Covers", "oak.jpg"), background.LocalCoverPath);

        Assert.Equal(Local("Localization", "Language.de.xml"), new LocalizationLanguage { Name = "de" }.LOCAL_PATH);
        Assert.Equal(Local(ContentCache.FileName), ContentCache.GetStoragePath());
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_path_from_an_unsafe_alias_is_refused(string alias)
    {
        var picture = new Picture(alias, 0);
        Assert.ThrowsAny<UnsafePathException>(() => picture.ExternalCoverPath);
        // The empty alias is checked only against the server path above, while the other aliases
        // must be refused for the local path as well.
        if (alias.Length > 0)
            Assert.ThrowsAny<UnsafePathException>(() => picture.TexturePath);
        Assert.ThrowsAny<UnsafePathException>(() => new Background { FileName = "../x.jpg" }.LocalBackgroundPath);
    }
}
