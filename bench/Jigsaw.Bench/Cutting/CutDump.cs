using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Bench.Cutting;

/// <summary>
/// The "cut-dump" command: cuts a photo (or the procedural one) and writes every segment texture and an exploded
/// picture of all pieces, each drawn from its segment by its sprite rectangle over a grey ground, as PNG files,
/// so anyone can look at the cut.
/// Usage: cut-dump [--photo FILE | --photo-size 4000x3000] [--board 23x14] [--seed 42] [--panel 1680x1050]
/// [--display-width 1920] --out DIR
/// </summary>
public static class CutDump
{
    private const int Gap = 12;

    public static int Run(string[] args)
    {
        var options = new CommandOptions(args);
        string? photoPath = options.Text("--photo");
        string output = options.Text("--out") ?? throw new ArgumentException("cut-dump needs --out DIR");
        var (columns, rows) = options.Size("--board", "23x14");
        var (panelWidth, panelHeight) = options.Size("--panel", "1680x1050");
        var (photoWidth, photoHeight) = options.Size("--photo-size", "4000x3000");
        var scenario = new CutScenario(columns, rows, options.Number("--seed", 42), panelWidth, panelHeight, options.Number("--display-width", 1920));
        var photo = photoPath != null ? ImageCodec.DecodeFile(photoPath) : TestPhoto.Create(photoWidth, photoHeight);

        Directory.CreateDirectory(output);
        var segments = scenario.Run(photo);
        for (int i = 0; i < segments.Length; i++)
            File.WriteAllBytes(Path.Combine(output, $"segment{i}.png"), ImageCodec.EncodePng(segments[i]));
        var exploded = Explode(segments, scenario.Columns, scenario.Rows);
        File.WriteAllBytes(Path.Combine(output, "pieces.png"), ImageCodec.EncodePng(exploded));
        Console.WriteLine($"{segments.Length} segments, hash {CutScenario.Hash(segments)}, written to {output}");
        return 0;
    }

    /// <summary>All pieces at their home places, pulled apart by a gap so their outlines show.</summary>
    public static Texture Explode(Texture[] segments, int columns, int rows)
    {
        var helper = TextureWizard.helper!;
        int raw = helper.RawPieceSize, e = helper.ExtraSize;
        var canvas = new Texture(helper.Width + Gap * (columns + 1), helper.Height + Gap * (rows + 1), "pieces");
        canvas.Pixels.Fill(new Color32(96, 96, 96, 255));
        for (int id = 0; id < columns * rows; id++)
        {
            int c = id % columns, r = id / columns;
            var segment = segments[helper.GetSegmentIndex(id)];
            var rect = helper.GetSpriteRect(id);
            int left = (int)rect.X, bottomInSegment = segment.Height - (int)rect.Y - (int)rect.Height;
            int blockX = (c == 0 ? 0 : c * raw - e) + Gap * (c + 1);
            int blockY = (r == 0 ? 0 : r * raw - e) + Gap * (r + 1);
            for (int y = 0; y < (int)rect.Height; y++)
            {
                for (int x = 0; x < (int)rect.Width; x++)
                {
                    var s = segment.GetPixel(left + x, bottomInSegment + y);
                    var d = canvas.GetPixel(blockX + x, blockY + y);
                    canvas.SetPixel(blockX + x, blockY + y, Over(s, d));
                }
            }
        }
        return canvas;
    }

    private static Color32 Over(Color32 s, Color32 d)
    {
        int a = s.A;
        return new Color32((byte)((s.R * a + d.R * (255 - a)) / 255), (byte)((s.G * a + d.G * (255 - a)) / 255), (byte)((s.B * a + d.B * (255 - a)) / 255), 255);
    }
}
