using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>
/// Keeps the 2D collider of a widget enabled only while the widget is visible (not clipped away, not transparent),
/// checked every 0.2 seconds while the component is enabled, so hidden widgets take no touches. On a piece (an
/// object with a drag component) the check waits while the piece is picked up.
/// </summary>
public abstract class ColliderHiderBase : Component
{
    public const float CheckInterval = 0.2f;

    // Every piece of the board polls, so the wait is one shared (immutable) instance rather than one a check.
    private static readonly WaitForSeconds CheckWait = new(CheckInterval);

    public UIWidget? cachedWidjet;
    public BoxCollider2D? cachedCollider;
    public IPickUpState? draggable;

    protected GameObject? cachedGameObject;

    protected override void Awake()
    {
        cachedGameObject = GameObject;
        cachedWidjet = GetComponent<UIWidget>();
        cachedCollider = GetComponent<BoxCollider2D>();
        draggable = GetComponent<IPickUpState>();
    }

    protected override void OnEnable() => StartCoroutine(Poll(draggable != null));

    /// <summary>One check: the collider follows the widget's visibility.</summary>
    protected abstract void Check(bool visible);

    private IEnumerator Poll(bool pieceMode)
    {
        while (true)
        {
            yield return CheckWait;
            if (cachedWidjet == null || cachedCollider == null || !cachedWidjet || !cachedCollider)
                continue;
            if (pieceMode && draggable is { IsPickedUp: true })
                continue;
            Check(cachedWidjet.IsVisible);
        }
    }
}
