using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>A balloon over one sector: shows the sector's score; after the stop the losing balloons go at once
/// and the winner spins about its upright axis (drawn flat, as its width turning), then goes too.</summary>
public sealed class BalloonBehaviour : Component
{
    public const float SpinDegreesPerFrame = 306f;

    public UILabel? labelScore;
    public bool IsMove;
    public string Id = "";

    private float _angle;

    public void Init(int score)
    {
        labelScore ??= GetComponentInChildren<UILabel>(includeInactive: true);
        if (labelScore != null)
            labelScore.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void FindSector(bool isThisSector)
    {
        if (!isThisSector)
        {
            GameObject.Destroy();
            return;
        }
        IsMove = true;
        StartCoroutine(RemoveLater());
    }

    protected override void Update()
    {
        if (!IsMove)
            return;
        _angle = (_angle + SpinDegreesPerFrame) % 360f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = MathF.Cos(_angle * MathF.PI / 180f) };
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(LaughtMeasureGame.timeStop + 0.5f);
        GameObject.Destroy();
    }
}
