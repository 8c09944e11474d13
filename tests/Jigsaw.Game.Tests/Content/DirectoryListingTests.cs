/*
 * Checks how a server directory listing becomes the table of package folders, and how that table
 * steers the addresses of pictures. Listing and Folder build the JSON,
 * ParsePackageContentDirectoryList writes into the current root, and a Picture consults the table
 * when its path is read. Each readable listing replaces the one before, while an unreadable
 * listing or a broken folder leaves stored entries as they were.
 */
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class DirectoryListingTests : CatalogueTestBase
{
    /// <summary>
    /// The first top-level folder is a decoy: its entry "Ignored" must not reach the table. Only
    /// the contents of the pictures folder count.
    /// </summary>
    private static string Listing(params string[] setFolders) =>
        "[{\"name\":\"/srv/other/\",\"type\":\"directory\",\"contents\":[{\"name\":\"Ignored\"}]}," +
        "{\"name\":\"/var/www/tormeld/dev/content/pictures/\",\"type\":\"directory\",\"contents\":[" + string.Join(",", setFolders) + "]}]";

    private static string Folder(string name, params string[] children) =>
        $"{{\"name\":\"{name}\",\"type\":\"directory\",\"contents\":[" + string.Join(",", children.Select(c => $"{{\"name\":\"{c}\",\"type\":\"file\"}}")) + "]}";

    [Fact]
    public void The_platform_folder_moves_picture_addresses_and_a_later_listing_moves_them_back()
    {
        var root = NewCurrentRoot();
        // Created before any listing is read, so the changing paths below show that they are
        // worked out on each read and not fixed at construction.
        var picture = new Picture("Animals", 0);

        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals", "6_default_android", "Covers"), Folder("Birds")));
        Assert.Equal(new[] { "Animals", "Birds" }, root.PackagesDirectoriesContent.Keys);
        // The platform folder goes between the set and its Covers folder. Index 0 gives file
        // number 1.
        Assert.EndsWith("content/pictures/Animals/6_default_android/Covers/Animals_1.jpg", picture.ExternalCoverPath, StringComparison.Ordinal);
        Assert.EndsWith("content/pictures/Animals/6_default_android/Animals_1.jpg", picture.ExternalTexturePath, StringComparison.Ordinal);

        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Birds")));
        Assert.Equal(new[] { "Birds" }, root.PackagesDirectoriesContent.Keys);
        // Animals is gone from the second listing, and with it the platform folder, so the path
        // returns to its plain form.
        Assert.EndsWith("content/pictures/Animals/Covers/Animals_1.jpg", picture.ExternalCoverPath, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_folder_is_replaced_whole()
    {
        var root = NewCurrentRoot();
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals", "6_default_android")));
        var stored = root.PackagesDirectoriesContent["Animals"];
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals", "Covers")));
        // The entry object stays the same while its contents are exchanged, not merged:
        // 6_default_android is gone afterwards.
        Assert.Same(stored, root.PackagesDirectoriesContent["Animals"]);
        Assert.Equal(new[] { "Covers" }, stored.ContentStoreDictionary.Keys);
    }

    /// <summary>
    /// The first text is valid JSON but an object, so being readable is not enough; the root has to
    /// be an array.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"x\"}")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_listing_that_is_no_array_changes_nothing(string text)
    {
        var root = NewCurrentRoot();
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals")));
        ContentStoreParser.ParsePackageContentDirectoryList(text);
        Assert.Single(root.PackagesDirectoriesContent);
    }

    [Fact]
    public void A_broken_set_folder_is_skipped_and_its_stored_version_kept()
    {
        var root = NewCurrentRoot();
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals", "6_default_android")));
        // Animals lists Covers twice, which breaks the folder, so its stored contents stay. Birds
        // appears twice and is still stored, and the nameless last element is passed over.
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals", "Covers", "Covers"), Folder("Birds"), Folder("Birds"), "{\"type\":\"file\"}"));
        Assert.Equal(new[] { "6_default_android" }, root.PackagesDirectoriesContent["Animals"].ContentStoreDictionary.Keys);
        Assert.True(root.PackagesDirectoriesContent.ContainsKey("Birds"));
    }

    [Fact]
    public void Reading_the_listing_loads_the_cache_first_when_no_root_exists()
    {
        // NewCurrentRoot() is left out on purpose: the call itself has to provide the root that
        // receives the folder.
        ContentStoreParser.ParsePackageContentDirectoryList(Listing(Folder("Animals")));
        Assert.True(CatalogueRoot.Instance.PackagesDirectoriesContent.ContainsKey("Animals"));
    }
}
