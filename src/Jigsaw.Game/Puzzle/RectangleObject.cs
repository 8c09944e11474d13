using System.Globalization;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// A named scene object with one rectangle on it: the base of a piece and of its picture. The rectangle's size is
/// in the UI units of the game scene (centred on the object); the object is named by its prefix and the piece id.
/// The size is kept exact (<see cref="ExactWidth"/>): a board cell of whole screen pixels is a fraction of a unit
/// at most window heights, and a piece drawn a fraction of a pixel short would leave a seam beside its neighbour.
/// <see cref="Width"/> and <see cref="Height"/> are its whole units, for hit areas.
/// </summary>
public class RectangleObject
{
    protected readonly int _id;
    protected GameObject _go;
    private float _width;
    private float _height;

    public RectangleObject(int id, Transform parent)
    {
        _id = id;
        _go = parent.GameObject.CreateChild(getName());
    }

    public RectangleObject(int id, Transform parent, int size)
        : this(id, parent)
    {
        setSize(size);
    }

    public int Width => (int)_width;

    public int Height => (int)_height;

    public float ExactWidth => _width;

    public float ExactHeight => _height;

    public int getID() => _id;

    public GameObject getGo() => _go;

    public string getName() => getNamePrefix() + _id.ToString(CultureInfo.InvariantCulture);

    public virtual string getNamePrefix() => "Rectangle_";

    /// <summary>Sets a square size.</summary>
    public void setSize(float edge) => setSize(edge, edge);

    public void setSize(float width, float height)
    {
        _width = width;
        _height = height;
        OnSizeChanged();
    }

    protected virtual void OnSizeChanged()
    {
    }
}
