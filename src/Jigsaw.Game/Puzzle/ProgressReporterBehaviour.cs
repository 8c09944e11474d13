using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Puzzle;

/// <summary>The bar shown while the picture is cut and the pieces made: 0.3 of it for cutting, 0.7 for making
/// the pieces, full when the last piece exists.</summary>
public sealed class ProgressReporterBehaviour : Component
{
    public enum Mode
    {
        CUT_N_PLACE = 1,
        PLACE = 2,
    }

    private float _cuttingWeight = 0.3f;
    private float _placingWeight = 0.7f;

    /// <summary>The filled part of the bar; its left edge stays at <see cref="barLeft"/>.</summary>
    public SpriteRenderer? reporter;

    /// <summary>The bar's full size and its left edge, in the reporter's parent's units.</summary>
    public Vector2 barSize = new(600f, 16f);

    public float barLeft = -300f;

    public float FillAmount { get; private set; }

    public Mode ReportingMode
    {
        set
        {
            switch (value)
            {
                case Mode.CUT_N_PLACE:
                    _cuttingWeight = 0.3f;
                    _placingWeight = 0.7f;
                    break;
                case Mode.PLACE:
                    _cuttingWeight = 0f;
                    _placingWeight = 1f;
                    break;
            }
        }
    }

    protected override void Awake()
    {
        _cuttingWeight = 0.3f;
        _placingWeight = 0.7f;
    }

    /// <summary>The cutter's progress (steps done of all) and <paramref name="placingProgress"/>, by weight.</summary>
    public void Refresh(float placingProgress) =>
        SetFill(_cuttingWeight * TextureWizard.PreparationProgress() + _placingWeight * placingProgress);

    public void SetFill(float amount)
    {
        FillAmount = Math.Clamp(amount, 0f, 1f);
        if (reporter == null)
            return;
        float width = barSize.X * FillAmount;
        reporter.Size = new Vector2(width, barSize.Y);
        reporter.Transform.LocalPosition = new Vector3(barLeft + width / 2f, reporter.Transform.LocalPosition.Y, 0f);
    }

    public void ShowMe() => GameObject.SetActive(true);

    public void HideMe() => GameObject.SetActive(false);
}
