namespace Jigsaw.Game.UI;

/// <summary>The collider hider that also reports each change of visibility (and the first check) to
/// <see cref="UpdateVisibility"/>; the cover loader derives from it.</summary>
public class CustomBoxColliderHider : ColliderHiderBase
{
    public bool updateColliderState = true;

    public virtual void UpdateVisibility(bool visible)
    {
    }

    protected override void Check(bool visible)
    {
        if (cachedCollider!.Enabled == visible && !updateColliderState)
            return;
        updateColliderState = false;
        cachedCollider.Enabled = visible;
        UpdateVisibility(visible);
    }
}
