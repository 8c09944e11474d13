namespace Jigsaw.Game.UI;

/// <summary>The plain collider hider of the pieces: it only switches the collider when it differs.</summary>
public sealed class BoxColliderHider : ColliderHiderBase
{
    protected override void Check(bool visible)
    {
        if (cachedCollider!.Enabled != visible)
            cachedCollider.Enabled = visible;
    }
}
