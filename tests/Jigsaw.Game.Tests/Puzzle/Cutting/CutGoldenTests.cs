using Jigsaw.Bench.Cutting;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Tests.Puzzle.Cutting;

/// <summary>
/// Frozen hashes of cuts made by the first, straightforward cutter. Saved games are re-cut from their seed, so
/// any change to these pixels changes the pieces of every saved puzzle: a faster cutter must keep them.
/// </summary>
public sealed class CutGoldenTests
{
    private static readonly Lazy<Texture> Photo = new(() => TestPhoto.Create(1600, 1200));

    public static TheoryData<int, int, int, int, int, string, string> Boards => new()
    {
        // columns, rows, seed, panel width, panel height, after the edges, whole cut
        { 23, 14, 42, 1680, 1050, "20E846FA0C74A97B", "20430115BF54275D" },
        { 5, 3, -7, 1680, 1050, "A9C26BF072086142", "F904B415C9359E39" },
        { 10, 6, 123456, 1000, 600, "D3C7A77114DE5A9A", "F4E2070EB9DF1345" },
        { 12, 7, 6, 1920, 1200, "666CFF92AED7CDFB", "A2FE9611127095CC" },
        // Cells of 21 pixels: margin islands are cleared after the fill.
        { 23, 14, 1000003, 1680, 300, "0F2B7CC8B14EF3B4", "2A031073F4823B44" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Cuts_keep_their_frozen_pixels(int columns, int rows, int seed, int panelWidth, int panelHeight, string edges, string whole)
    {
        var scenario = new CutScenario(columns, rows, seed, panelWidth, panelHeight);
        scenario.LayOut();
        scenario.Load(Photo.Value);
        scenario.Start();
        scenario.CutEdges();
        string afterEdges = CutScenario.Hash(TextureWizard.WorkingBuffer);
        scenario.Finish();
        Assert.Equal((edges, whole), (afterEdges, CutScenario.Hash(TextureWizard.mappedTextures)));
    }

    [Fact]
    public void The_same_seed_cuts_the_same_pixels_and_another_seed_other_outlines()
    {
        string Cut(int seed)
        {
            new CutScenario(6, 4, seed).Run(Photo.Value);
            return CutScenario.Hash(TextureWizard.mappedTextures);
        }

        string first = Cut(99);
        Assert.Equal(first, Cut(99));
        Assert.NotEqual(first, Cut(100));
    }
}
