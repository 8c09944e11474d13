using System.Text.RegularExpressions;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>Save files written by hand from the formats, as another build of the game would have left them.</summary>
internal static partial class SampleFiles
{
    public const string State = """
        <?xml version="1.0" encoding="utf-8"?>
        <PuzzleState xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema" version="2" difficulty="0" x="2" y="1" seed="12345" completed="false" rotation="true" filter="true">
          <hint>true</hint>
          <Pieces>
            <Piece id="0" container="0">
              <Position>
                <x>3</x>
                <y>1</y>
              </Position>
              <Rotation>90</Rotation>
            </Piece>
            <Piece id="1" container="1">
              <Position>
                <x>-10000</x>
                <y>-10000</y>
              </Position>
              <Rotation>0</Rotation>
            </Piece>
          </Pieces>
        </PuzzleState>
        """;

    /// <summary>A state of an earlier version: no board size, no seed, no flags.</summary>
    public const string OldState = """
        <?xml version="1.0" encoding="utf-8"?>
        <PuzzleState version="1" package="Old" puzzle="p">
          <Pieces>
            <Piece id="0" container="2"><Position><x>-10000</x><y>-10000</y></Position><Rotation>180</Rotation></Piece>
          </Pieces>
        </PuzzleState>
        """;

    public const string Index = """
        <?xml version="1.0" encoding="utf-8"?>
        <ArrayOfInfoSaves xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <InfoSaves version="2" package="Divuzi_Vaz" index_picture="3" difficulty="4" completed="false" rotation="true" progress="0.25" />
          <InfoSaves version="2" package="A" index_picture="0" difficulty="8" completed="true" rotation="false" progress="1" />
        </ArrayOfInfoSaves>
        """;

    public const string Progress = """
        <?xml version="1.0" encoding="utf-8"?>
        <GameProgressState xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <Packages>
            <Package id="A">
              <Pictures>
                <Element index="0">
                  <N>-1</N>
                  <R>-1</R>
                </Element>
                <Element index="1">
                  <N>3</N>
                  <R>2</R>
                </Element>
              </Pictures>
            </Package>
          </Packages>
        </GameProgressState>
        """;

    /// <summary>Own photos 0, 1 and 3, as a photo deletion leaves them; photo 3 has N 5 and R 5.</summary>
    public const string OwnPhotoProgress = """
        <?xml version="1.0" encoding="utf-8"?>
        <GameProgressState xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <Packages>
            <Package id="MyImages">
              <Pictures>
                <Element index="0"><N>1</N><R>-1</R></Element>
                <Element index="1"><N>-1</N><R>-1</R></Element>
                <Element index="3"><N>5</N><R>5</R></Element>
              </Pictures>
            </Package>
          </Packages>
        </GameProgressState>
        """;

    /// <summary>A 12 × 7 state as saved while piece <paramref name="draggedId"/> was being dragged out of the
    /// tray: a board piece at the tray's cell. The other pieces lie on the board at their home cells.</summary>
    public static string StateWithDraggedTrayPiece(int count, int draggedId)
    {
        var pieces = string.Concat(Enumerable.Range(0, count).Select(i => i == draggedId
            ? $"<Piece id=\"{i}\" container=\"0\"><Position><x>-10000</x><y>-10000</y></Position><Rotation>0</Rotation></Piece>"
            : $"<Piece id=\"{i}\" container=\"0\"><Position><x>{i % 12}</x><y>{i / 12}</y></Position><Rotation>0</Rotation></Piece>"));
        return $"<?xml version=\"1.0\" encoding=\"utf-8\"?><PuzzleState version=\"2\" difficulty=\"0\" x=\"12\" y=\"7\" seed=\"7\" completed=\"false\" rotation=\"false\" filter=\"false\"><hint>false</hint><Pieces>{pieces}</Pieces></PuzzleState>";
    }

    /// <summary>The text without the whitespace between elements and without a byte-order mark.</summary>
    public static string Compact(string xml) => BetweenTags().Replace(xml.TrimStart('\uFEFF'), "><").Trim();

    [GeneratedRegex(@">\s+<")]
    private static partial Regex BetweenTags();
}
