/*
 * Pins how the device identifier is formed: a fixed prefix plus the MD5 of an id kept in a file
 * under the data folder. Because the id lives in that file, the identifier lasts across a restart.
 * A test that plants its own file content does so before its first read of the identifier in the
 * run.
 */
using System.Security.Cryptography;
using System.Text;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class DeviceIdentifierTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    private string IdFile => Path.Combine(_run.Paths.DataPath, DeviceIdentifier.FileName);

    [Fact]
    public void The_identifier_is_the_prefix_and_the_md5_of_the_kept_id_and_survives_a_restart()
    {
        string id = ServerConst.HARDWARE_ID;
        // ReadAllText throws if the file is missing, so this also shows that asking for the
        // identifier left one behind.
        string unique = File.ReadAllText(IdFile);
        Assert.Equal("TAVNR_" + Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(unique))), id);
        Assert.Matches("^TAVNR_[0-9a-f]{32}$", id);
        _run.Reopen();
        Assert.Equal(id, DeviceIdentifier.HardwareId);
    }

    [Fact]
    public void A_known_id_gives_a_known_identifier()
    {
        // The line break at the end must not reach the hash: the expected value hashes only the 36
        // characters of the id.
        File.WriteAllText(IdFile, "0f8fad5b-d9cb-469f-a165-70867728950e\n");
        Assert.Equal("TAVNR_" + Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes("0f8fad5b-d9cb-469f-a165-70867728950e"))), DeviceIdentifier.HardwareId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a guid")]
    public void An_unreadable_id_file_is_replaced_with_a_log_line(string content)
    {
        File.WriteAllText(IdFile, content);
        string unique = DeviceIdentifier.UniqueId;
        Assert.True(Guid.TryParse(unique, out _));
        Assert.Equal(unique, File.ReadAllText(IdFile));
        Assert.True(_run.Log.Contains($"The device id file {IdFile} holds no id; kept aside as {IdFile}.corrupt, and a new id replaces it"));
        // Even empty content is kept aside, so the replacement never discards what was there.
        Assert.Equal(content, File.ReadAllText(IdFile + ".corrupt"));
    }
}
