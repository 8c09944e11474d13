using System.Xml.Serialization;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// Builds the game's XML serialisers on a worker as soon as the process starts. Building one generates and
/// compiles code (tens of milliseconds each); done here it overlaps the window's creation instead of holding up
/// the first frames, the catalogue's read and the game scene's first save. A serialiser built from a type alone
/// is cached by .NET for the whole process, and the saved games' own are built once; a frame that needs one
/// still being built waits for that one only. The saved games' serialisers then write and read an empty value,
/// so their generated code is compiled here too, not in the game scene's first frame.
/// </summary>
public static class SerializerWarmUp
{
    private static Task? _running;

    public static void Start() => _running ??= Task.Run(Build);

    private static void Build()
    {
        try
        {
            // In the order a start needs them: the settings file, the catalogue, then the saved games.
            _ = new XmlSerializer(typeof(ApplicationSettings));
            _ = new XmlSerializer(typeof(Content.Content));
            SaveXml.Warm();
            SaveXml.Exercise();
            // The device's hashed id is made in the game scene's first frame (the balances' request); the first
            // hash loads the system's crypto library, which is better done here.
            _ = System.Security.Cryptography.MD5.HashData(new byte[1]);
        }
        catch (Exception)
        {
            // Nothing is lost: whoever needs a serialiser builds it then, and reports what fails there.
        }
    }
}
