/*
 * Gives the pop-up's controller two buttons to wire and one switch between two alternative
 * objects.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The news pop-up's widgets, set by its template.</summary>
public sealed class PopUpNewsView : ViewBase
{
    public UIButton btnOverlay = null!;
    public UIButton btnGet = null!;
    public GameObject android = null!;
    public GameObject ios = null!;

    /// <summary>
    /// Sets both objects on each call, so their earlier state doesn't matter; false shows ios.
    /// </summary>
    public void AndroidActive(bool active)
    {
        android.SetActive(active);
        ios.SetActive(!active);
    }
}
