using System.Globalization;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// A named scene object with one rectangle on it: the base of a piece and of its picture. The rectangle's size is
/// in the UI units of the game scene (whole units, centred on the object); the object is named by its prefix and
/// the piece id.
/// </summary>
public class RectangleObject
{
    protected readonly int _id;
    protected GameObject _go;
    private int _width;
    private int _height;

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

    public int Width => _width;

    public int Height => _height;

    public int getID() => _id;

    public GameObject getGo() => _go;

    public string getName() => getNamePrefix() + _id.ToString(CultureInfo.InvariantCulture);

    public virtual string getNamePrefix() => "Rectangle_";

    /// <summary>Sets a square size, truncated to whole units.</summary>
    public void setSize(float edge) => setSize(edge, edge);

    public void setSize(float width, float height)
    {
        _width = (int)width;
        _height = (int)height;
        OnSizeChanged();
    }

    protected virtual void OnSizeChanged()
    {
    }
}
