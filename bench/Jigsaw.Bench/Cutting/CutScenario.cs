using System.Numerics;
using System.Security.Cryptography;
using System.Runtime.InteropServices;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Bench.Cutting;

/// <summary>
/// One cut as the game's controller runs it, split into the phases the benchmarks time: lay out the grid for a
/// board panel of the reference size, load (crop and resize), start (layout and piece extraction), the edge
/// steps, the finishing pass. The camera maps one world unit to one pixel.
/// </summary>
public sealed class CutScenario
{
    public const int PanelWidth = 1680;
    public const int PanelHeight = 1050;

    private readonly SharedRandom _random = new();

    public CutScenario(int columns, int rows, int seed, int panelWidth = PanelWidth, int panelHeight = PanelHeight, int displayWidth = 1920)
    {
        Columns = columns;
        Rows = rows;
        Seed = seed;
        PanelWidthPixels = panelWidth;
        PanelHeightPixels = panelHeight;
        DisplayWidth = displayWidth;
    }

    public int Columns { get; }

    public int Rows { get; }

    public int Seed { get; }

    public int PanelWidthPixels { get; }

    public int PanelHeightPixels { get; }

    public int DisplayWidth { get; }

    public void LayOut()
    {
        PuzzleGrid.SetCamera(0.5f, 1);
        var corners = new[]
        {
            new Vector2(0, 0), new Vector2(0, PanelHeightPixels), new Vector2(PanelWidthPixels, PanelHeightPixels), new Vector2(PanelWidthPixels, 0),
        };
        PuzzleGrid.init(corners, Columns, Rows, true);
        TextureWizard.DisplayWidth = DisplayWidth;
        TextureWizard.DeviceMaxTextureSize = 16384;
    }

    public void Load(Texture photo)
    {
        TextureWizard.Dispose();
        TextureWizard.LoadTexture(photo);
    }

    public void Start()
    {
        TextureWizard.Reset();
        TextureWizard.StartTexturePreparation(TextureWizard.DefaultOverlap, Seed, _random);
    }

    /// <summary>Runs every edge step; the next call of <see cref="TextureWizard.IncrementalPreparation"/> finishes.</summary>
    public int CutEdges()
    {
        int steps = 0;
        while (TextureWizard.PreparationProgress() < 1f)
        {
            TextureWizard.IncrementalPreparation();
            steps++;
        }
        return steps;
    }

    public void Finish()
    {
        if (!TextureWizard.IncrementalPreparation())
            throw new InvalidOperationException("The finishing pass did not run.");
    }

    /// <summary>The finishing pass with each of its phases run through <paramref name="phase"/>.</summary>
    public void Finish(Action<string, Action> phase)
    {
        if (TextureWizard.PreparationProgress() < 1f || TextureWizard.IsFinished)
            throw new InvalidOperationException("The edge steps are not done.");
        TextureWizard.FinalizePreparation(phase);
    }

    /// <summary>The whole cut from the photo; returns the segment textures.</summary>
    public Texture[] Run(Texture photo)
    {
        LayOut();
        Load(photo);
        Start();
        CutEdges();
        Finish();
        return TextureWizard.mappedTextures;
    }

    /// <summary>A hash of every segment's pixels in segment order, for golden comparisons.</summary>
    public static string Hash(IEnumerable<Texture> segments)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var segment in segments)
        {
            sha.AppendData(BitConverter.GetBytes(segment.Width));
            sha.AppendData(BitConverter.GetBytes(segment.Height));
            sha.AppendData(MemoryMarshal.AsBytes(segment.Pixels));
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..16];
    }

    public static string Hash(ReadOnlySpan<Color32> pixels) => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(pixels)))[..16];
}
